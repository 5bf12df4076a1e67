using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// Whether the keys that play a mode may act now: not while a card lies over the scene (rules, help, a question,
/// a result), which takes the mouse's touches too. A card is known by its veil, the full-screen dimmer under it.
/// Asked only when such a key was pressed. A press that a card or a button has already answered in this frame
/// (Enter closing the help, say) plays nothing more, whichever component hears it first.
/// </summary>
public static class PlayKeys
{
    public static bool Free =>
        World.Current.ui.HitTest(new Vector2(Screen.width / 2f, Screen.height / 2f)) is not { } hit
        || hit.GetComponent<RectTransform>() is not { anchorMin: { X: 0f, Y: 0f }, anchorMax: { X: 1f, Y: 1f } };

    /// <summary>Whether <paramref name="key"/> was pressed this frame, nothing has answered it yet, and it may play.</summary>
    public static bool Pressed(Key key) => Input.GetKeyDown(key) && !IsTaken(key) && Free;

    /// <summary>Marks this frame's press of <paramref name="key"/> as answered.</summary>
    public static void Take(Key key)
    {
        var taken = World.Current.Service<TakenKeys>();
        if (taken.frame != Time.frameCount)
        {
            taken.frame = Time.frameCount;
            taken.keys.Clear();
        }
        taken.keys.Add(key);
    }

    private static bool IsTaken(Key key) =>
        World.Current.Service<TakenKeys>() is var taken && taken.frame == Time.frameCount && taken.keys.Contains(key);

    private sealed class TakenKeys
    {
        public int frame = -1;
        public readonly HashSet<Key> keys = new();
    }
}
