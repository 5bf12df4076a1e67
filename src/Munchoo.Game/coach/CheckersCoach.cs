using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Rules.Solving;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Game.Coach;

/// <summary>The checkers board's coach: a search of 40 ms a question; a hint rings the piece to move and the square it goes to.</summary>
public sealed class CheckersCoach : BoardCoach<CheckersState>
{
    public CheckersGameController? board;
    public HintMarks? marks;

    public static CheckersCoach AddTo(ModeScene scene, CheckersGameController board)
    {
        var coach = board.gameObject.AddComponent<CheckersCoach>();
        coach.board = board;
        board.coach = coach;
        coach.marks = HintMarks.Build();
        coach.view = HintView.Build(scene.canvas, coach.RequestHint);
        return coach;
    }

    protected override ModeString mode => ModeString.Checkers;

    protected override CheckersState position => board!.state;

    protected override bool personToMove => board is { gameState: GameState.Running, CanPlayerControl: true } b
        && b.state.Outcome == Outcome.Playing && (b.state.ToMove == Side.Blue || bothSidesPeople);

    protected override IAdvisor<CheckersState> Prepare() => new SearchAdvisor<CheckersState, CheckersSearchRules>(default, HintSearch.Budget);

    protected override void Mark(int move)
    {
        var planned = CheckersSearchRules.Decode(move);
        var lift = new Vector3(0f, 0.03f, 0f);
        marks?.Show(board!.SquareAt(planned.To).transform.position + lift, board.SquareAt(planned.From).transform.position + lift, null);
    }

    protected override void Unmark() => marks?.Clear();

    /// <summary>The computer's move at its level, as a checkers move; null when it plays as it always has.</summary>
    public CheckersMove? PlannedMove(in CheckersState now) => ComputerMove(now) is var move and >= 0 ? CheckersSearchRules.Decode(move) : null;
}
