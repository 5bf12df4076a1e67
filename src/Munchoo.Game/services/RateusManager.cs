using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// The rating prompt, earned by a won or tied game and offered on the next calm screen: one to five stars, then the store page
/// for four or five, or a feedback mail for fewer. Once a rating is given it never comes back; otherwise it is
/// offered at most once per run.
/// </summary>
public sealed class RateusManager : Behaviour
{
    public const string CompleteKey = "RateusComplete";
    /// <summary>The feedback mail's subject and first line, in the player's language.</summary>
    public static string MailSubject => Strings.Get("rate.mailSubject");
    public static string MailBody => Strings.Get("rate.mailBody");

    public GameObject? rateusPanel;
    public int selectedStar;
    /// <summary>The lit star pictures, in order (five).</summary>
    public List<GameObject?> activeStars = new();
    public Button? submitButton;

    /// <summary>
    /// After a won or tied game: the prompt is owed, and offered by the next calm screen (<see cref="RatingWhenCalm"/>),
    /// never over the result the player is reading.
    /// </summary>
    public static void OweAfterGame()
    {
        if (!Prefs.HasKey(CompleteKey) && AdManager.instance.Live() is { askForFeedback: true } ads) ads.ratingDue = true;
    }

    /// <summary>Offers the prompt if a game has earned it since it was last offered.</summary>
    public void OfferIfDue()
    {
        if (AdManager.instance.Live() is not { ratingDue: true } ads) return;
        ads.ratingDue = false;
        ActiveRateusPanel();
    }

    /// <summary>Offers the prompt unless a rating was given once, or it was offered already in this run.</summary>
    public void ActiveRateusPanel()
    {
        var ads = AdManager.instance.Live();
        if (Prefs.HasKey(CompleteKey) || ads is null || !ads.askForFeedback) return;
        OnSelectStar(0);
        rateusPanel?.SetActive(true);
        ads.askForFeedback = false;
    }

    /// <summary>Star button <paramref name="i"/> (1 to 5); the star already chosen, tapped again, clears the choice.</summary>
    public void OnSelectStar(int i)
    {
        if (i == selectedStar) i = 0;
        selectedStar = i;
        for (var s = 0; s < activeStars.Count; s++) activeStars[s]?.SetActive(s < i);
        if (submitButton is not null) submitButton.interactable = i != 0;
    }

    public void ClickOnSubmit()
    {
        if (selectedStar == 0) return;
        Prefs.SetInt(CompleteKey, 1);
        Prefs.Save();
        rateusPanel?.SetActive(false);
        var config = ZqManager.instance.Live()?.config ?? new ZqConfig();
        if (selectedStar > 3) SafeLinks.OpenPage(config.storeUrl);
        else SafeLinks.ComposeMail(config.feedbackAddress, MailSubject, MailBody);
    }

    /// <summary>Closes the prompt and stores nothing: it may come again in a later run.</summary>
    public void ClickOnNotNow() => rateusPanel?.SetActive(false);
}
