using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>A line of the publisher layer over the game, low on the screen, that rises and fades by itself.</summary>
public static class Notice
{
    public static Text Build(string name, Transform canvas, Vector2 position)
    {
        var label = UiKit.Label(name, canvas, "", 40f, color: Palette.Orange, outline: true);
        label.rectTransform.Place(new Vector2(0.5f, 0f), position, new Vector2(900, 60));
        label.gameObject.AddComponent<CanvasGroup>();
        label.gameObject.AddComponent<RiseAndFade>();
        label.gameObject.SetActive(false);
        return label;
    }

    public static void Show(Text? notice, string key)
    {
        if (notice is null) return;
        LocalizedText.Bind(notice, key);
        notice.gameObject.SetActive(false);
        notice.gameObject.SetActive(true);
    }
}
