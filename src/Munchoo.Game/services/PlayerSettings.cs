using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// The settings a player expects of a desktop game, kept in the preference store and applied at once: sound,
/// camera shake (the "Haptics" preference), full screen, the frame-rate label (off unless asked for) and the
/// promotions (interstitials and the banner).
/// </summary>
public static class PlayerSettings
{
    public const string SoundKey = "Sound", FullScreenKey = "FullScreen", FpsKey = "ShowFps", PromotionsKey = "ShowPromotions";

    public static bool sound => Prefs.GetInt(SoundKey, 1) == 1;
    public static bool cameraShake => Prefs.GetInt(Haptics.PreferenceKey, 1) == 1;
    public static bool fullScreen => Prefs.GetInt(FullScreenKey, 0) == 1;
    public static bool showFps => Prefs.GetInt(FpsKey, 0) == 1;
    /// <summary>The house's interstitials and banner (on unless turned off); rewarded ads, asked for by the player, stay.</summary>
    public static bool promotions => Prefs.GetInt(PromotionsKey, 1) == 1;

    /// <summary>Puts the stored choices into effect (at the start of a run).</summary>
    public static void Apply()
    {
        World.Current.audio.masterVolume = sound ? 1f : 0f;
        Screen.fullScreen = fullScreen;
    }

    public static void SetSound(bool on)
    {
        Store(SoundKey, on);
        World.Current.audio.masterVolume = on ? 1f : 0f;
    }

    public static void SetCameraShake(bool on) => Store(Haptics.PreferenceKey, on);

    public static void SetFullScreen(bool on)
    {
        Store(FullScreenKey, on);
        Screen.fullScreen = on;
    }

    public static void SetShowFps(bool on) => Store(FpsKey, on);

    public static void SetPromotions(bool on)
    {
        Store(PromotionsKey, on);
        ZqManager.instance.Live()?.adsManager?.FollowScene();
    }

    /// <summary>Keeps the stored choice in step when the player switched full screen with F11.</summary>
    public static void FollowFullScreenKey()
    {
        if (Screen.fullScreen != fullScreen) Store(FullScreenKey, Screen.fullScreen);
    }

    private static void Store(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
    }
}
