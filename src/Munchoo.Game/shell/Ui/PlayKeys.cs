using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// Whether the keys that play a mode may act now: not while a card lies over the scene (rules, help, a question,
/// a result), which takes the mouse's touches too. A card is known by its veil, the full-screen dimmer under it.
/// Asked only when such a key was pressed.
/// </summary>
public static class PlayKeys
{
    public static bool Free =>
        World.Current.ui.HitTest(new Vector2(Screen.width / 2f, Screen.height / 2f)) is not { } hit
        || hit.GetComponent<RectTransform>() is not { anchorMin: { X: 0f, Y: 0f }, anchorMax: { X: 1f, Y: 1f } };

    /// <summary>Whether <paramref name="key"/> was pressed this frame and may play.</summary>
    public static bool Pressed(Key key) => Input.GetKeyDown(key) && Free;
}
