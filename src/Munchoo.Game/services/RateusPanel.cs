/*
 * Assembles the rating popup and wires it to a RateusManager that it adds to the host. Build
 * creates the card, the stars and the two buttons, then leaves the manager holding the lit stars,
 * the submit button and the panel, which it switches from then on. RatingWhenCalm calls Build and
 * keeps the returned manager to offer the prompt later.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>Builds the rating prompt over a mode scene's result panels: five stars, submit and not now.</summary>
public static class RateusPanel
{
    public const int Stars = 5;
    private const float StarStep = 92f;

    public static RateusManager Build(Transform canvas, GameObject host)
    {
        var manager = host.AddComponent<RateusManager>();
        var panel = UiKit.Popup("RateusPanel", canvas, "rate.title", Palette.Gold);
        var card = panel.transform.Find("Card")!;
        card.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, Vector2.Zero, new Vector2(600, 420));
        card.Find("Headline")!.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(0, 150), new Vector2(560, 80));
        card.Find("Headline")!.gameObject.GetComponent<Text>()!.fontSize = 48f;
        UiKit.Caption("Line", card, "rate.line", 28f, new Vector2(0, 90), new Vector2(540, 40)).bold = false;
        for (var i = 1; i <= Stars; i++)
        {
            // The lambda needs its own copy: a for variable is shared by all its closures, so
            // every star would otherwise report 6.
            var star = i;
            // Star 3 sits in the middle: i = 1 gives x = -184, i = 3 gives 0 and i = 5 gives 184.
            var at = new Vector2((i - 3) * StarStep, 5);
            var button = UiKit.Button("Star" + i, card, "", at, () => manager.OnSelectStar(star), new Vector2(84, 84), Palette.Cream);
            button.GetComponent<Image>()!.shadow = false;
            UiKit.Picture("Unlit", button.transform, Icons.Current.Star, Vector2.Zero, new Vector2(72, 72)).color = Palette.Grey.WithAlpha(0.45f);
            // Left-to-right order matters, since OnSelectStar(i) lights the entries whose index is
            // below i.
            manager.activeStars.Add(UiKit.Picture("Lit", button.transform, Icons.Current.Star, Vector2.Zero, new Vector2(72, 72), false).gameObject);
        }
        manager.submitButton = UiKit.Button("SubmitButton", card, "rate.submit", new Vector2(135, -130), manager.ClickOnSubmit, color: Palette.Mint);
        UiKit.Button("NotNowButton", card, "rate.later", new Vector2(-135, -130), manager.ClickOnNotNow, color: Palette.Grey);
        manager.rateusPanel = panel;
        // Runs after the stars and the submit button are registered, so that it can unlight them
        // and disable submit.
        manager.OnSelectStar(0);
        return manager;
    }
}
