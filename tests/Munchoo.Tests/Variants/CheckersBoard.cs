using System.Globalization;
using System.Text;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Variants;

/// <summary>
/// A checkers scene built from a picture (see <see cref="CheckersLayout"/>), with squares named as on a
/// board: columns a to h from the left, rows 1 to 6 from the near side ("a1" is the near left corner).
/// </summary>
public sealed class CheckersBoard : IDisposable
{
    private const int TestScene = 100;

    public GameHost host { get; }
    public CheckersGameController controller => CheckersGameController.instance!;

    public CheckersBoard(string diagram, int seed = 7, bool autoplay = false)
        : this(diagram.Split('\n'), seed, autoplay)
    {
    }

    public CheckersBoard(string[] diagram, int seed = 7, bool autoplay = false)
    {
        var options = new HostOptions { Seed = seed, Autoplay = autoplay };
        host = GameHost.CreateHeadless(options);
        host.world.scenes.Add(TestScene, "Checkers test", () => CheckersScene.Build(options, diagram));
        Prefs.SetFloat(CheckersScene.CheckersTutorialKey, 12f); // the rules card would take the touches
        host.LoadScene(TestScene);
        foreach (var square in controller.blockDataCheckers)
            if (square.pieceObject is { } piece) piece.AddComponent<PieceMessages>();
        host.RunFrames(2);
    }

    public BlockDataCheckers this[string name] =>
        controller.blockDataCheckers.Single(s => s.name == $"Square {name[1] - '1'}-{name[0] - 'a'}");

    public GameManager manager => GameManager.instance!;

    /// <summary>The board as a picture in the layout's own notation.</summary>
    public string[] Picture()
    {
        var rows = new string[CheckersLayout.Rows];
        for (var row = 0; row < CheckersLayout.Rows; row++)
        {
            var line = new StringBuilder();
            for (var column = 0; column < CheckersLayout.Columns; column++)
                line.Append(CheckersLayout.IsPlayable(row, column) ? Mark(this[$"{(char)('a' + column)}{row + 1}"]) : ' ');
            rows[CheckersLayout.Rows - 1 - row] = line.ToString();
        }
        return rows;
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

    /// <summary>Lets red take its turn now, as the turn change after a blue move does.</summary>
    public void ComputerMoves()
    {
        controller.playerTurn = BlockReserveStates.RedPlayer;
        controller.StartCoroutine(controller.AiMovement());
        host.RunSeconds(2.5f);
    }

    private static char Mark(BlockDataCheckers square)
    {
        var queen = square.pieceDirection == CheckersGameController.Direction.Bidirection;
        return square.reserveStates switch
        {
            BlockReserveStates.BluePlayer => queen ? 'B' : 'b',
            BlockReserveStates.RedPlayer => queen ? 'R' : 'r',
            _ => '.',
        };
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
