using Munchoo.Platform;
using Munchoo.Game.Services;

namespace Munchoo.Game.Shell;

/// <summary>
/// Esc goes back, as on every desktop game: the scene lists what "back" means for it, most specific first
/// (close the open card, leave the shop), and the first step that applies takes the key press.
/// </summary>
public sealed class BackKey : Behaviour
{
    public readonly List<Func<bool>> steps = new();

    public static BackKey AddTo(GameObject host, params Func<bool>[] steps)
    {
        var key = host.AddComponent<BackKey>();
        key.steps.AddRange(steps);
        return key;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        // A full-screen ad takes every input (Esc closes it as its close button would); over the scene, the
        // publisher's panels close first.
        if (ZqManager.instance.Live() is { } zq && zq.TakesBackKey()) return;
        if (HelpCard.CloseOnBack()) return;
        foreach (var step in steps)
            if (step()) return;
    }

    /// <summary>A step that hides <paramref name="panel"/> when it is up.</summary>
    public static Func<bool> Closes(Func<GameObject?> panel) => () =>
    {
        if (panel() is not { activeInHierarchy: true } shown) return false;
        shown.SetActive(false);
        return true;
    };

    /// <summary>A step that always applies: the scene's own way home.</summary>
    public static Func<bool> Always(Action action) => () =>
    {
        action();
        return true;
    };
}
