using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>The turn areas and turn texts at the top of a mode scene, found by the game manager by name.</summary>
public static class TurnBanners
{
    public static void Build(Transform canvas, GameManager manager)
    {
        Area("BlueArea", canvas, new Vector2(0f, 1f), new Vector2(170, -60), Palette.Blue, PlayerTexts.You);
        // The red side is named after the opponent once the scene knows it (see GameManager.ShowStoredOpponent).
        Area("RedArea", canvas, new Vector2(1f, 1f), new Vector2(-170, -60), Palette.Red, PlayerTexts.Computer);
        manager.blueText = TurnText("BlueText", canvas, PlayerTexts.YourTurn, Palette.Blue, new Vector2(170, -120));
        manager.redText = TurnText("RedText", canvas, PlayerTexts.ComputerTurn, Palette.Red, new Vector2(-170, -120), new Vector2(1f, 1f));
    }

    private static void Area(string name, Transform canvas, Vector2 anchor, Vector2 position, Color color, string who)
    {
        var area = UiKit.Panel(name, canvas, position, new Vector2(280, 72), color, 36f, anchor);
        UiKit.Caption("Label", area.transform, who, 34f, color: Color.white);
        area.gameObject.AddComponent<PopIn>();
    }

    private static GameObject TurnText(string name, Transform canvas, string text, Color color, Vector2 position, Vector2? anchor = null)
    {
        var label = UiKit.Caption(name, canvas, text, 30f, color: color, outline: true);
        label.rectTransform.Place(anchor ?? new Vector2(0f, 1f), position, new Vector2(300, 48));
        label.gameObject.AddComponent<PopIn>();
        return label.gameObject;
    }
}
