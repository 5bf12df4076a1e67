using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Shell;

/// <summary>
/// The unlock panel shown with a result, above the result card: the next legendary look as a badge that
/// fills from the bottom as the progress grows, its percentage, and the marker of a look just unlocked.
/// </summary>
public static class UnlockSliderUi
{
    /// <summary>The colours of the six legendary looks, in unlock order.</summary>
    public static readonly Color[] LookColors =
        [Color.Hex("#4A4A5E"), Color.Hex("#D8443A"), Color.Hex("#3C6FD8"), Color.Hex("#2F8FE0"), Color.Hex("#E0433C"), Color.Hex("#E8A23A")];

    public static void Build(Transform canvas, GameManager gm)
    {
        var panel = UiKit.Panel("UnlockPanel", canvas, new Vector2(0, 225), new Vector2(640, 110), Palette.Cream).gameObject;
        for (var look = 0; look < GameManager.LegendaryCount; look++)
            Badge(panel.transform, look, gm);
        UiKit.Label("Caption", panel.transform, CollectionTexts.NextLook, 30f, new Vector2(-20, 0), new Vector2(260, 44));
        gm.percentageText = UiKit.Label("Percentage", panel.transform, "0%", 48f, new Vector2(210, 0), new Vector2(160, 70));
        gm.newUnlocked = UiKit.Label("NewUnlocked", panel.transform, CollectionTexts.NewLook, 34f, new Vector2(160, 0), new Vector2(300, 70),
            Palette.Reward).gameObject;
        gm.newUnlocked.AddComponent<PopIn>();
        gm.newUnlocked.SetActive(false);
        panel.AddComponent<PopIn>();
        panel.SetActive(false);
        gm.UnlockPanel = panel;
    }

    /// <summary>The unlock moment on a badge: its question mark gives way to the character's face, "Next look" to "New look!".</summary>
    public static void Reveal(GameObject badge)
    {
        if (badge.transform.parent?.Find("Caption")?.gameObject.GetComponent<Text>() is { } caption) caption.text = CollectionTexts.NewLook;
        badge.transform.Find("Mark")?.gameObject.SetActive(false);
        badge.transform.Find("Face")?.gameObject.SetActive(true);
    }

    /// <summary>The looks' faces, painted once per run: every mode scene shows the panel, and a picture this size
    /// painted anew on each load cost more than the rest of the scene's build.</summary>
    internal sealed class Faces
    {
        public readonly Sprite[] byLook = LookColors.Select((_, look) => Paint(look)).ToArray();

        private static Sprite Paint(int look)
        {
            var p = new SpritePainter(84, 84, 2);
            p.Circle(42, 42, 41, Color.white).Bean(42, 46, 28, LookColors[look]);
            return p.ToSprite("LegendaryFace" + look);
        }
    }

    private static Sprite Face(int look) => World.Current.Service<Faces>().byLook[look];

    /// <summary>One look's badge: a pale disc, the look's colour filling it, a question mark over it.</summary>
    private static void Badge(Transform panel, int look, GameManager gm)
    {
        var badge = UiKit.Disc("Look" + look, panel, new Vector2(-240, 0), 84f, LookColors[look].WithAlpha(0.25f));
        var fill = UiKit.Disc("Fill", badge.transform, Vector2.Zero, 84f, LookColors[look]);
        fill.filled = true;
        fill.fillMethod = FillMethod.Vertical;
        fill.fillAmount = 0f;
        UiKit.Label("Mark", badge.transform, "?", 44f, color: Color.white);
        var face = UiKit.Picture("Face", badge.transform, Face(look), Vector2.Zero, new Vector2(84, 84), false);
        face.gameObject.AddComponent<PopIn>();
        badge.gameObject.SetActive(false);
        gm.sliderSkinUIParent.Add(badge.gameObject);
        gm.skinSliderImages.Add(fill);
    }
}
