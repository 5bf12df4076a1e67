using System.Globalization;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Variants;

/// <summary>
/// A checkers scene built from a picture (as <see cref="CheckersState.Parse"/> reads it), with squares named as
/// on a board: columns a to h from the left, rows 1 to 6 from the near side ("a1" is the near left corner).
/// </summary>
public sealed class CheckersBoard : IDisposable
{
    private const int TestScene = 100;

    public GameHost host { get; }
    public CheckersGameController controller => CheckersGameController.instance!;

    public CheckersBoard(string diagram, int seed = 7, bool autoplay = false, Side toMove = Side.Blue, int blueLeft = 4, int redLeft = 4)
        : this(CheckersState.Parse(diagram, toMove, blueLeft, redLeft), seed, autoplay)
    {
    }

    public CheckersBoard(CheckersState start, int seed = 7, bool autoplay = false)
    {
        var options = new HostOptions { Seed = seed, Autoplay = autoplay };
        host = GameHost.CreateHeadless(options);
        host.world.scenes.Add(TestScene, "Checkers test", () => CheckersScene.Build(options, start));
        Prefs.SetFloat(CheckersScene.CheckersTutorialKey, 12f); // the rules card would take the touches
        host.LoadScene(TestScene);
        foreach (var square in controller.blockDataCheckers)
            if (square.pieceObject is { } piece) piece.AddComponent<PieceMessages>();
        host.RunFrames(2);
    }

    public BlockDataCheckers this[string name] =>
        controller.blockDataCheckers.Single(s => s.name == $"Square {name[1] - '1'}-{name[0] - 'a'}");

    public GameManager manager => GameManager.instance!;

    /// <summary>The board as the state has it, as <see cref="CheckersState.Parse"/> reads it; every piece object stands where the state says.</summary>
    public string Picture()
    {
        foreach (var square in controller.blockDataCheckers)
            Assert.Equal(square.reserveStates == BlockReserveStates.None, square.pieceObject is null);
        return controller.state.Picture();
    }

    /// <summary>The names of the squares whose target marker is shown.</summary>
    public string[] Marked() => controller.blockDataCheckers
        .Where(s => s.IndicationAvailableBlock!.activeSelf).Select(NameOf).Order().ToArray();

    public static string NameOf(BlockDataCheckers square)
    {
        var parts = square.name["Square ".Length..].Split('-');
        return $"{(char)('a' + int.Parse(parts[1], CultureInfo.InvariantCulture))}{int.Parse(parts[0], CultureInfo.InvariantCulture) + 1}";
    }

    /// <summary>A touch on a square, as the player gives it: down and up through the camera.</summary>
    public void Touch(string square) =>
        host.TapAt(host.ScreenPointOf(this[square].transform.position + new System.Numerics.Vector3(0f, 0.3f, 0f)));

    /// <summary>The blue player's move: touch the piece, then the target; then the glide and the turn change.</summary>
    public void PlayerMoves(string from, string to)
    {
        Touch(from);
        Touch(to);
        host.RunSeconds(1f);
    }

    /// <summary>Red's turn in a board built with red to move, as the turn change after a blue move starts it.</summary>
    public void ComputerMoves()
    {
        controller.StartCoroutine(controller.AiMovement());
        host.RunSeconds(2.5f);
    }

    public void Dispose() => host.Dispose();
}

/// <summary>Counts the messages a checkers piece receives.</summary>
public sealed class PieceMessages : Behaviour
{
    public int flung, crowned;

    public void ApplyForceCheckers() => flung++;

    public void ActiveQueenCrown() => crowned++;
}
