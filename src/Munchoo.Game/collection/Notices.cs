using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

/// <summary>
/// Short notices that pop up over a screen and go by themselves: the template stays hidden, and each copy
/// made of it pops in, holds a moment, and is taken away.
/// </summary>
public static class Notices
{
    public const float Seconds = 3f;

    /// <summary>A hidden notice template: a cream card at <paramref name="position"/> from <paramref name="anchor"/>, a headline and a line under it.</summary>
    public static GameObject Template(string name, Transform parent, string headline, string line, Color accent, Vector2 position, Vector2 anchor)
    {
        var card = UiKit.Panel(name, parent, position, new Vector2(520, 96), Palette.Cream, 30f, anchor);
        card.outline = 5f;
        card.outlineColor = accent;
        UiKit.Label("Headline", card.transform, headline, 32f, new Vector2(0, 16), new Vector2(500, 44), accent);
        UiKit.Label("Line", card.transform, line, 22f, new Vector2(0, -22), new Vector2(500, 32)).bold = false;
        card.gameObject.AddComponent<PopIn>();
        card.gameObject.AddComponent<GoesBy>();
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>
    /// The notice that a mode is unlocked for free play, at the top of a mode scene's screen: it comes with the
    /// result, whose card and buttons fill the middle, and the banner holds the bottom.
    /// </summary>
    public static void BuildModeUnlocked(Transform canvas, GameManager gm) =>
        gm.newModeUnlockedNotification = Template("NewModeUnlockedNotification", canvas, CollectionTexts.NewModeUnlocked,
            CollectionTexts.NewModeUnlockedHint, Palette.Mint.Scaled(0.8f), new Vector2(0, -60), new Vector2(0.5f, 1f));
}

/// <summary>Takes a copy of a notice away <see cref="Notices.Seconds"/> after it is shown; the hidden template stays.</summary>
public sealed class GoesBy : Behaviour
{
    protected override void Start() => Destroy(gameObject, Notices.Seconds);
}
