using System.Globalization;
using Munchoo.Platform;
using Munchoo.Game.Coach;
using Munchoo.Rules;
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
            scene, "NoTacToeController", PieceVariant.NoTacToe, i => i.ToString(CultureInfo.InvariantCulture));
        CoverCoach.AddTo(scene, board);
        scene.AddRulesCard();
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<NoTacToeBot>();
    }
}
