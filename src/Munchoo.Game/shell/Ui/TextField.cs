using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// A one-line field that takes what is typed while it is shown (the card it sits on is the only thing that takes
/// typing then): the characters its filter lets through, up to a length, Backspace to take one back, a blinking
/// caret at the end.
/// </summary>
public sealed class TextField : Behaviour
{
    public Text? label;
    public string text = "";
    public int maxLength = 40;
    public Func<char, bool> accepts = _ => true;

    public static TextField Build(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var box = UiKit.Panel(name, parent, position, size, Color.white, size.Y / 2f);
        box.outline = 3f;
        box.outlineColor = Palette.Ink.WithAlpha(0.4f);
        var field = box.gameObject.AddComponent<TextField>();
        field.label = UiKit.Label("Text", box.transform, "", 30f, Vector2.Zero, size - new Vector2(30, 0), Palette.Ink);
        field.label.bold = false;
        return field;
    }

    protected override void Update()
    {
        foreach (var c in Input.inputString)
            if (text.Length < maxLength && accepts(c)) text += c;
        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        if (label is not null) label.text = text + ((int)(Time.unscaledTime * 2f) % 2 == 0 ? "|" : " ");
    }
}
