using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The rating prompt of a mode scene, offered after a won or tied game.</summary>
public sealed class RateusManager : Behaviour
{
    public const string CompleteKey = "RateusComplete";

    /// <summary>The prompt (may be absent until the prompt's screen is built).</summary>
    public GameObject? rateusPanel;

    /// <summary>Offers the prompt unless a rating was given once, or it was offered already in this run.</summary>
    public void ActiveRateusPanel()
    {
        var ads = AdManager.instance.Live();
        if (Prefs.HasKey(CompleteKey) || ads is null || !ads.askForFeedback) return;
        rateusPanel?.SetActive(true);
        ads.askForFeedback = false;
    }
}
