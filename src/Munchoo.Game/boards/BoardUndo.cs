using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;

namespace Munchoo.Game.Boards;

/// <summary>
/// Undo and redo of a board's moves: Ctrl+Z takes back to the last point where the player was to move (against
/// the computer its reply and the player's move go together; with two players at one machine each move is a
/// step), Ctrl+Y or Ctrl+Shift+Z goes forward again, as far as the game went; two buttons beside the board do
/// the same. Only outside a tournament and a network game, and never once the result is in. A new move after
/// an undo forgets the steps ahead.
/// </summary>
public sealed class BoardUndo<TState> : Behaviour where TState : IEquatable<TState>
{
    public Func<TState>? read;
    /// <summary>Whether the board waits for a player's move now (a step to come back to).</summary>
    public Func<bool>? settled;
    public Action<TState>? show;
    public Button? undoButton, redoButton;

    private readonly List<TState> steps = new();
    private int at = -1;

    public IReadOnlyList<TState> history => steps;
    public int position => at;

    /// <summary>Whether the running game lets moves be taken back: free play or a game at one machine, no result yet.</summary>
    public static bool Allowed =>
        ModeShell.Current is { isLevelFinished: false, inTournament: false } manager && manager.opponentKind != OpponentKind.Network;

    /// <summary>Adds undo to <paramref name="host"/> with its two buttons on <paramref name="canvas"/> (hidden in a tournament).</summary>
    public static BoardUndo<TState> AddTo(GameObject host, Transform canvas, Func<TState> read, Func<bool> settled, Action<TState> show)
    {
        var undo = host.AddComponent<BoardUndo<TState>>();
        undo.read = read;
        undo.settled = settled;
        undo.show = show;
        // At the left edge beside the board, clear of the buttons along the bottom.
        undo.undoButton = Arrow(canvas, "UndoButton", new Vector2(64, 40), MathF.PI, undo.Undo);
        undo.redoButton = Arrow(canvas, "RedoButton", new Vector2(64, -40), 0f, undo.Redo);
        return undo;
    }

    private static Button Arrow(Transform canvas, string name, Vector2 at, float turn, Action onClick)
    {
        var button = UiKit.RoundButton(name, canvas, Icons.Current.Arrow, at, onClick, Palette.Sky.Scaled(0.85f), new Vector2(0f, 0.5f));
        button.GetComponent<RectTransform>()!.sizeDelta = new Vector2(64, 64);
        var icon = button.transform.Find("Icon")!;
        icon.gameObject.GetComponent<RectTransform>()!.sizeDelta = new Vector2(40, 40);
        icon.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn + MathF.PI / 2f);
        return button;
    }

    /// <summary>After the game manager's first step, which has taken a free-play hand-over: a tournament shows no undo.</summary>
    protected override void Start()
    {
        if (ModeShell.Current is not { inTournament: true }) return;
        undoButton?.gameObject.SetActive(false);
        redoButton?.gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (read is not null && settled?.Invoke() == true)
        {
            var now = read();
            if (at < 0 || !now.Equals(steps[at])) Keep(now);
        }
        if (undoButton is not null) undoButton.interactable = canUndo;
        if (redoButton is not null) redoButton.interactable = canRedo;
    }

    // Only while the board waits for a move: a move under way (a glide, the computer's thought) finishes first.
    public bool canUndo => Allowed && at > 0 && settled?.Invoke() == true;
    public bool canRedo => Allowed && at < steps.Count - 1 && settled?.Invoke() == true;

    protected override void Update()
    {
        if (!Input.control) return;
        if (PlayKeys.Pressed(Key.Z)) (Input.shift ? (Action)Redo : Undo)();
        else if (PlayKeys.Pressed(Key.Y)) Redo();
    }

    public void Undo()
    {
        if (!canUndo) return;
        at--;
        show?.Invoke(steps[at]);
    }

    public void Redo()
    {
        if (!canRedo) return;
        at++;
        show?.Invoke(steps[at]);
    }

    private void Keep(TState state)
    {
        steps.RemoveRange(at + 1, steps.Count - at - 1);
        steps.Add(state);
        at = steps.Count - 1;
    }
}
