using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    public const string SliderKey = "sliderPercentCounter";
    /// <summary>The first legendary skin's skin index; legendary skin k is skin index k + 6.</summary>
    public const int FirstLegendarySkin = 6;

    /// <summary>Shows the next legendary skin and its stored progress, or, with all six unlocked, only the centred next button.</summary>
    public void SetUnlockUIAtStart()
    {
        if (!Prefs.HasKey(SliderKey)) Prefs.SetInt(SliderKey, 0);
        if (LegendaryUnlockNumber >= LegendaryCount)
        {
            ShowCentredNextOnly();
            return;
        }
        progressSlider = skinSliderImages.ElementAtOrDefault(LegendaryUnlockNumber);
        ShowSliderPercent(StoredSliderPercent());
        sliderSkinUIParent.ElementAtOrDefault(LegendaryUnlockNumber)?.SetActive(true);
    }

    /// <summary>
    /// Advances the progress toward the next legendary skin and unlocks it at 100. The progress is stored as
    /// the routine starts; the display then moves, up to 100 at most once per scene.
    /// </summary>
    public IEnumerator MoveUnlockUISlider(int increaseValue)
    {
        if (LegendaryUnlockNumber >= LegendaryCount)
        {
            ShowCentredNextOnly();
            yield break;
        }
        UnlockPanel?.SetActive(true);
        var start = StoredSliderPercent();
        var look = LegendaryUnlockNumber;
        var target = start + increaseValue;
        Prefs.SetInt(SliderKey, target);
        if (target >= 100)
        {
            Prefs.SetInt(SliderKey, target - 100);
            target = 100;
            UnlockNextLegendary();
        }
        if (hasNewCharUnlockInScene) yield break;
        hasNewCharUnlockInScene = target == 100;
        yield return new WaitForSeconds(1.2f);
        Haptics.Impact(HapticImpact.Medium);
        for (var elapsed = 0f; elapsed < 1f; elapsed += Time.deltaTime)
        {
            ShowSliderPercent((int)(start + (target - start) * Math.Min(1f, elapsed / 0.4f)));
            yield return null;
        }
        if (target == 100) RevealNewLook(look);
        ShowSliderPercent(target);
    }

    /// <summary>
    /// The unlock moment on the result panel: the badge shows the new character and its name, and the offer
    /// to fill the slider faster goes, since this scene's slider has reached its end.
    /// </summary>
    private void RevealNewLook(int look)
    {
        newUnlocked?.SetActive(true);
        if (newUnlocked?.GetComponent<Text>() is { } label) label.text = CollectionTexts.NewLookNamed(FirstLegendarySkin + look);
        percentageText?.gameObject.SetActive(false);
        if (sliderSkinUIParent.ElementAtOrDefault(look) is { } badge) UnlockSliderUi.Reveal(badge);
        ShowCentredNextOnly();
        SoundManager.instance.Live()?.PlayPowerupSound();
    }

    private void UnlockNextLegendary()
    {
        var skin = LegendaryUnlockNumber;
        // The skin and the count of unlocked ones live in two files: saved as one step, or a stop between could
        // unlock the same skin twice or skip one.
        SaveStep.Run(() =>
        {
            ShopManager.UnlockLegendary(skin);
            LegendaryUnlockNumber++;
            SaveData();
        });
        Prefs.SetInt(SkinActivator.SelectedSkinKey, skin + FirstLegendarySkin);
        AnalyticsManager.instance.Live()?.LogEvent("Unlock_Legendary_Character" + skin);
    }

    /// <summary>The stored progress, within the 0 to 99 it holds between runs.</summary>
    private static int StoredSliderPercent() => Math.Clamp(Prefs.GetInt(SliderKey), 0, 99);

    private void ShowSliderPercent(int percent)
    {
        if (progressSlider is not null) progressSlider.fillAmount = percent / 100f;
        if (percentageText is not null) percentageText.text = percent + "%";
    }

    private void ShowCentredNextOnly()
    {
        RewardButtonLC?.SetActive(false);
        NextButtonLC?.SetActive(false);
        CenterNextBttonLC?.SetActive(true);
    }
}
