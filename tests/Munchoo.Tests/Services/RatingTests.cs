/*
 * Follows the rating prompt from a finished game to its outcome and checks the links that lead out
 * of the game. Prompted wins a game and calls OfferedAtHome, which goes to the home screen and
 * makes sure that the prompt waits for a calm spell. The tests then choose stars, submit or
 * decline on the returned manager, and read the result from Prefs and from the links recorded by
 * the host. The last two tests call SafeLinks directly.
 */
using Munchoo.Platform;
using Munchoo.Tests.Shell;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Services;

public class RatingTests
{
    /// <summary>A won game, then the home screen: the prompt waits for it and comes once the screen is calm.</summary>
    private static (GameHost host, RateusManager rating) Prompted()
    {
        var host = ModeSceneHost.Start();
        ModeSceneHost.Manager.LevelComplete();
        // The host is returned running, and the caller has to dispose it.
        return (host, OfferedAtHome(host));
    }

    /// <summary>
    /// With offered set to false the same wait has to run out without the panel appearing, so the
    /// early checks hold for both outcomes.
    /// </summary>
    private static RateusManager OfferedAtHome(GameHost host, bool offered = true)
    {
        host.RunSeconds(2f);
        Assert.False(ModeSceneHost.Manager.rateusManager!.rateusPanel!.activeSelf, "the prompt covers the result");
        host.world.scenes.Add(ModeCatalogue.HomeScene, "Home", () => HomeScene.Build(host.options));
        host.LoadScene(ModeCatalogue.HomeScene);
        // Taken from the home scene's game manager; the one checked above belonged to the mode
        // scene.
        var rating = GameManager.instance!.GetComponent<RateusManager>()!;
        // Stops 0.1 seconds short of the calm time, so a prompt that comes too soon is caught; the
        // two seconds after that cover the moment it is due.
        host.RunSeconds(RatingWhenCalm.CalmSeconds - 0.1f);
        Assert.False(rating.rateusPanel!.activeSelf, "the prompt comes before the screen is calm");
        Assert.Equal(offered, host.RunUntil(() => rating.rateusPanel.activeSelf, 2f));
        return rating;
    }

    private static int LitStars(RateusManager rating) => rating.activeStars.Count(s => s!.activeSelf);

    [Fact]
    public void Tapping_the_chosen_star_again_clears_the_choice_and_disables_submit()
    {
        var (host, rating) = Prompted();
        using var _ = host;
        Assert.False(rating.submitButton!.interactable);
        // The first choice goes through a real tap, which also proves that the star is wired up;
        // the second calls the handler directly.
        host.Tap(rating.rateusPanel!.transform.Find("Card/Star4")!.gameObject);
        Assert.Equal((4, 4, true), (rating.selectedStar, LitStars(rating), rating.submitButton.interactable));
        rating.OnSelectStar(4);
        Assert.Equal((0, 0, false), (rating.selectedStar, LitStars(rating), rating.submitButton.interactable));
        // Called past the disabled button: without a chosen star, submitting must store nothing.
        rating.ClickOnSubmit();
        Assert.False(Prefs.HasKey(RateusManager.CompleteKey));
    }

    /// <summary>
    /// The line runs between 3 and 4 stars: 1 and 3 open the mail draft, 4 and 5 the web page.
    /// Either way the rating is stored as complete.
    /// </summary>
    [Theory]
    [InlineData(3, "mailto:feedback@munchoo.example.org?subject=Munchoo%20Merge%20Issue&body=Tell%20us%20what%20you%20don%27t%20like%20%3A%20")]
    [InlineData(1, "mailto:feedback@munchoo.example.org?subject=Munchoo%20Merge%20Issue&body=Tell%20us%20what%20you%20don%27t%20like%20%3A%20")]
    [InlineData(4, "https://munchoo.example.org/")]
    [InlineData(5, "https://munchoo.example.org/")]
    public void A_submitted_rating_opens_the_store_page_or_the_feedback_mail_and_ends_the_prompts(int stars, string opened)
    {
        var (host, rating) = Prompted();
        using var _ = host;
        rating.OnSelectStar(stars);
        rating.ClickOnSubmit();

        Assert.Equal([opened], host.world.links.opened);
        Assert.False(rating.rateusPanel!.activeSelf);
        Assert.Equal(1, Prefs.GetInt(RateusManager.CompleteKey));
    }

    [Fact]
    public void Not_now_stores_nothing_and_the_next_run_asks_again()
    {
        // Both hosts use this folder, so a refusal that had been stored would keep the second run
        // from asking.
        var folder = Directory.CreateTempSubdirectory("munchoo-rating-").FullName;
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDir = folder }))
        {
            Prefs.SetFloat(GameManager.TutorialKey, 12f);
            host.LoadScene(ModeSceneHost.Scene);
            ModeSceneHost.Manager.Tie();
            OfferedAtHome(host).ClickOnNotNow();
            host.LoadScene(ModeSceneHost.Scene);
            ModeSceneHost.Manager.LevelComplete();
            // A refusal still holds for the rest of the run: a second finished game brings no
            // prompt.
            OfferedAtHome(host, offered: false);
        }
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDir = folder }))
        {
            host.LoadScene(ModeSceneHost.Scene);
            ModeSceneHost.Manager.LevelComplete();
            OfferedAtHome(host);
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The ? and = inside the address become %3F and %3D, so "cc" stays part of the address and the
    /// only real ? is the one before the subject. The &amp; of the subject and the line break of
    /// the body turn into %26 and %0A in the same way.
    /// </summary>
    [Theory]
    [InlineData("feedback@x.org?cc=evil@y.org", "mailto:feedback@x.org%3Fcc%3Devil@y.org?subject=a%26b%3Dc&body=%0Aline")]
    [InlineData("team@example.org", "mailto:team@example.org?subject=a%26b%3Dc&body=%0Aline")]
    public void Every_part_of_the_mail_draft_is_escaped_so_none_adds_fields(string address, string url)
    {
        Assert.Equal(url, SafeLinks.MailUrl(address, "a&b=c", "\nline"));
    }

    [Theory]
    [InlineData("http://munchoo.example.org/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("not a url")]
    public void Only_https_pages_are_opened_from_the_settings(string page)
    {
        using var host = GameHost.CreateHeadless();
        Assert.False(SafeLinks.OpenPage(page));
        // An address without an @ is refused as well, and neither refusal may leave an entry among
        // the opened links.
        Assert.False(SafeLinks.ComposeMail("no address", "s", "b"));
        Assert.Empty(host.world.links.opened);
    }
}
