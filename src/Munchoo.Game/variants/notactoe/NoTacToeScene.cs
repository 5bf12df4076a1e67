using System.Globalization;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>Builds the No Tac Toe scene: the flagship's table with six medium pieces a side and cells named by number.</summary>
public static class NoTacToeScene
{
    public static void Build(HostOptions options)
    {
        var scene = ModeScene.Build(NoTacToeMode.Row, GameModes.NoTacToe);
        var board = FlagshipScene.Lay<NoTacToeController, NTTBlockData, NTTPieceController, NTTObjectSelection>(
            scene, "NoTacToeController", 3, i => i.ToString(CultureInfo.InvariantCulture), [0, 6, 0]);
        board.solutions = GameController.Lines.Select(l => new Vector3(l[0], l[1], l[2])).ToList();
        board.availableBlockForAI = Enumerable.Range(0, board.blockDatas.Count).ToList();
        scene.AddRulesCard();
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<NoTacToeBot>();
    }
}
