using Munchoo.Platform;
using Munchoo.Rules.Solving;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;
using Munchoo.Game.TwoPlayer;

namespace Munchoo.Game.Coach;

/// <summary>
/// The solver or search behind a board scene: the computer's level in free play, and the hint (its button and
/// the H key) in free play and between two players at one machine, never in a tournament. The solver is made
/// only when one of them needs it; until its answer is in, the computer plays as it always has and the hint
/// waits with a spinner. A board family says what its position is, whose turn it is and how a move is marked.
/// </summary>
public abstract class BoardCoach<TPosition> : Behaviour where TPosition : unmanaged, IEquatable<TPosition>
{
    public ComputerLevel level = ComputerLevel.Normal;
    public bool hintsAllowed;
    public HintView? view;
    public Counsel<TPosition>? counsel;
    /// <summary>A hint asked for whose answer is not in yet.</summary>
    public bool hintPending;
    /// <summary>The hint on the board, for the position it was given in; null when none shows.</summary>
    public Answer? shownHint;
    public int shownMove = -1;
    private TPosition shownFor;

    protected abstract ModeString mode { get; }

    /// <summary>The board's position now, as the rules have it.</summary>
    protected abstract TPosition position { get; }

    /// <summary>The game runs and a person (not the computer) is to move.</summary>
    protected abstract bool personToMove { get; }

    /// <summary>The solver or the search of this board; runs off the game thread.</summary>
    protected abstract IAdvisor<TPosition> Prepare();

    /// <summary>Shows a move on the board: the piece to play and where it goes.</summary>
    protected abstract void Mark(int move);

    protected abstract void Unmark();

    /// <summary>Two players at one machine: both sides are people, and both may ask for a hint.</summary>
    protected static bool bothSidesPeople => ModeShell.Current?.opponentKind == OpponentKind.TwoPlayers;

    protected override void Start()
    {
        var shell = ModeShell.Current;
        level = ComputerLevels.ForGame(shell, mode);
        // A game over the network is neither: the friend on the other side gets no hint either.
        hintsAllowed = NetworkPlay.instance is null && shell is { inTournament: false }
            && (shell.isFreedomMode || shell.opponentKind == OpponentKind.TwoPlayers);
        if (shell is { isFreedomMode: true } && shell.opponentKind == OpponentKind.Computer) shell.opponentKind = ComputerLevels.KindOf(level);
        view?.gameObject.SetActive(hintsAllowed);
        if (hintsAllowed || level != ComputerLevel.Normal) counsel = new Counsel<TPosition>(Prepare);
    }

    /// <summary>The hint button and the H key: the best move is shown once the solver has it.</summary>
    public void RequestHint()
    {
        if (hintsAllowed && personToMove && shownHint is null) hintPending = true;
    }

    protected override void Update()
    {
        if (hintsAllowed && Input.GetKeyDown(Key.H)) RequestHint();
        if (shownHint is not null && (!personToMove || !position.Equals(shownFor))) ClearHint();
        if (hintPending) TryShowHint();
        view?.SetWaiting(hintPending);
    }

    private void TryShowHint()
    {
        if (!personToMove)
        {
            hintPending = false;
            return;
        }
        if (counsel?.Ask(position) is not { } answer) return;
        hintPending = false;
        if (answer.best.Length == 0) return;
        shownHint = answer;
        shownFor = position;
        shownMove = answer.best[Rng.Range(0, answer.best.Length)];
        Mark(shownMove);
        view?.ShowVerdict(answer.value);
        GameStatistics.CountHint(mode, ModeShell.Current?.opponentKind ?? OpponentKind.Computer);
    }

    private void ClearHint()
    {
        shownHint = null;
        shownMove = -1;
        Unmark();
        view?.HideVerdict();
    }

    /// <summary>At the start of the computer's turn: the question goes out, so the answer is in when it moves.</summary>
    public void Think(in TPosition now)
    {
        if (level != ComputerLevel.Normal) counsel?.Ask(now);
    }

    /// <summary>The computer's move at its level; -1 at Normal or while the answer is not in (it then plays as it always has).</summary>
    public int ComputerMove(in TPosition now)
    {
        if (level == ComputerLevel.Normal || counsel?.Ask(now) is not { } answer) return -1;
        return LevelMoves.Choose(level, answer.best, answer.legal, RuntimeRandom.Instance);
    }
}
