using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Game.Battle;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Battle;

/// <summary>
/// The Battle Wobbles scene with the rules already read, driven through the host's real touch. Cells are
/// named by (column, row) of a board, row 0 the far one; the player's ships by their number in the fleet
/// (0 long across, 1 long along, 2 short across, 3 short along).
/// </summary>
public sealed class BattleFixture : IDisposable
{
    public GameHost host { get; }

    public BattleFixture(int seed = 3, bool rulesRead = true, bool autoplay = false)
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = autoplay });
        if (rulesRead) Prefs.SetInt(BattleUIManager.RulesKey, 1);
        host.LoadScene(3);
        host.RunFrames(2);
    }

    public BattleGameController game => BattleGameController.instance!;
    public BattleAIController computer => game.aIController!;
    public BattleUIManager ui => game.uiManager!;
    public GameManager manager => GameManager.instance!;
    public BattlePiecePatternParent Ship(int n) => game.playerShips[n];
    public BattleBlockData PlayerCell(int column, int row) => game.PlayerBlockData[row * BattleBoards.Columns + column];
    public BattleBlockData AICell(int column, int row) => game.AIBlockData[row * BattleBoards.Columns + column];

    /// <summary>Drags ship <paramref name="n"/> by its own wobble onto <paramref name="to"/>, a frame per step, and lets go.</summary>
    public void Drag(int n, Vector3 to)
    {
        var ship = Ship(n);
        host.Touch.Down(host.ScreenPointOf(ship.transform.position + new Vector3(0, 0.5f, 0)));
        var from = host.ScreenPointOf(ship.transform.position + new Vector3(0, BattleBoards.TileTop, 0));
        var target = host.ScreenPointOf(to);
        for (var i = 1; i <= 6; i++) host.Touch.MoveTo(Vector2.Lerp(from, target, i / 6f));
        host.RunFrames(3);
        host.Touch.Up();
        host.RunFrames(3);
    }

    public void DragToCell(int n, int column, int row) => Drag(n, PlayerCell(column, row).transform.position + new Vector3(0, BattleBoards.TileTop, 0));

    /// <summary>The player's fleet where layout <paramref name="layout"/> of the computer's would put it.</summary>
    public BattleFixture Arrange(int layout = 0)
    {
        for (var n = 0; n < BattleFleets.Fleet.Length; n++)
        {
            var (column, row) = BattleLayouts.All[layout][n];
            DragToCell(n, column, row);
        }
        return this;
    }

    /// <summary>Arranges the fleet, presses the start button and runs until the player may fire.</summary>
    public BattleFixture StartBattle(int layout = 0)
    {
        Arrange(layout);
        host.Tap(ui.StartBattleButton!);
        Assert.True(host.RunUntil(() => game.playerSide == PlayerSides.Player, 5f));
        return this;
    }

    /// <summary>The computer's fleet where its layout <paramref name="layout"/> puts it (instead of the drawn one), the player's still to place.</summary>
    public void PlaceComputerFleet(int layout)
    {
        var state = BattleState.New();
        foreach (var placement in BattleLayouts.Placements(Side.Red, layout)) state = state.Apply(placement);
        game.Show(state);
        host.RunFrames(3);
    }

    /// <summary>Taps the covered box of a computer cell.</summary>
    public void Fire(BattleBlockData cell) => host.TapAt(host.ScreenPointOf(cell.TopColliderForPlayerRayHit!.transform.position));

    /// <summary>Runs until the shot in flight has landed and the next side may fire (or the battle is over).</summary>
    public bool RunToNextShot(float maxSeconds = 6f)
    {
        host.RunFrames(1);
        return host.RunUntil(() => game.playerSide != PlayerSides.None || game.gameStates == GameStates.BattleOver && !AnyShotInFlight(), maxSeconds);
    }

    private bool AnyShotInFlight() => game.AIBlockData.Concat(game.PlayerBlockData).Any(c => c.YellowBox!.activeSelf);

    public static int[] Claimed(BattlePiecePatternParent ship) => ship.ConnectedBlocks.Select(c => BattleGameController.instance!.PlayerBlockData.IndexOf(c)).Order().ToArray();

    public void Dispose() => host.Dispose();
}
