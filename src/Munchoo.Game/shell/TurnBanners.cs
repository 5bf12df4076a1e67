using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The turn areas and turn texts at the top of a mode scene, found by the game manager by name.</summary>
public static class TurnBanners
{
    public static void Build(Transform canvas, GameManager manager)
    {
        Area("BlueArea", canvas, new Vector2(0f, 1f), new Vector2(170, -60), ModeScene.BlueSide, "You");
        Area("RedArea", canvas, new Vector2(1f, 1f), new Vector2(-170, -60), ModeScene.RedSide, "Computer");
        manager.blueText = TurnText("BlueText", canvas, "Your turn!", ModeScene.BlueSide, new Vector2(170, -120));
        manager.redText = TurnText("RedText", canvas, "Computer's turn", ModeScene.RedSide, new Vector2(-170, -120), new Vector2(1f, 1f));
    }

    private static void Area(string name, Transform canvas, Vector2 anchor, Vector2 position, Color color, string who)
    {
        var area = UiKit.Panel(name, canvas, anchor, position, new Vector2(280, 72), color);
        area.GetComponent<Image>()!.cornerRadius = 36f;
        area.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Label("Label", area.transform, who, 34f).color = Color.white;
        area.AddComponent<PopIn>();
    }

    private static GameObject TurnText(string name, Transform canvas, string text, Color color, Vector2 position, Vector2? anchor = null)
    {
        var go = new GameObject(name, canvas);
        go.AddComponent<RectTransform>().Place(anchor ?? new Vector2(0f, 1f), position, new Vector2(300, 48));
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = 30f;
        label.color = color;
        label.outline = true;
        go.AddComponent<PopIn>();
        return go;
    }
}
