using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>The facades and the publisher layer, which exist from the start of a run, before its first scene loads.</summary>
public static class RunWideServices
{
    /// <param name="autoplay">The bot also closes the ads it meets, as a player would once they may be closed.</param>
    public static ZqManager Create(ZqConfig config, bool autoplay)
    {
        PlayerSettings.Apply();
        var zq = ZqManager.Create(config);
        if (autoplay) zq.CloseAdsLikeAPlayer();
        new GameObject(nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();
        new GameObject(nameof(AdManager)).AddComponent<AdManager>();
        KeyboardFocus.Create();
        return zq;
    }
}
