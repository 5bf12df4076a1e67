/*
 * Creates a hidden pill holding one text line and later shows it with a localized message. Build
 * hands back the label rather than the pill, and Show reaches the pill again as the label's
 * parent, so the label must stay a direct child of the pill.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>A line of the publisher layer on a cream pill low over the game, that rises and fades by itself.</summary>
public static class Notice
{
    public const float Seconds = 3f;

    public static Text Build(string name, Transform canvas, Vector2 position)
    {
        var pill = UiKit.Panel(name, canvas, position, new Vector2(820, 70), Palette.Cream, 35f, new Vector2(0.5f, 0f));
        pill.outline = 4f;
        pill.outlineColor = Palette.Orange;
        pill.raycastTarget = false;
        pill.gameObject.AddComponent<CanvasGroup>();
        pill.gameObject.AddComponent<RiseAndFade>().duration = Seconds;
        pill.gameObject.SetActive(false);
        return UiKit.Label("Line", pill.transform, "", 30f, Vector2.Zero, new Vector2(780, 56), Palette.Ink);
    }

    public static void Show(Text? notice, string key)
    {
        if (notice?.transform.parent?.gameObject is not { } pill) return;
        LocalizedText.Bind(notice, key);
        // Switching off first gives the pill a fresh enable even when it is still up from an
        // earlier call.
        pill.SetActive(false);
        pill.SetActive(true);
    }
}
