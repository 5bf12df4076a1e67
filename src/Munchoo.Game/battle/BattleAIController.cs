using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Rules;
using Munchoo.Rules.Battle;

namespace Munchoo.Game.Battle;

/// <summary>
/// The computer: it sets out its fleet from one of its stored layouts, remembers what its shots on the player's
/// board found and aims next to its hits, else at random among the cells it has not tried (see
/// <see cref="BattleTargeting"/>). It reads the game's state, never the cells, and answers with cells of the
/// scene for the controller to fire at.
/// </summary>
public sealed class BattleAIController : Behaviour
{
    public List<GameObject> shipsTransform = new();

    public List<BattleBlockData> bSBlockDatas = new();
    /// <summary>All cells of the player's board, in board order: a cell's place here is its number in the rules.</summary>
    public List<BattleBlockData> AllPlayerBlocks = new();
    /// <summary>The aiming and its memory of hits.</summary>
    public BattleTargeting targeting = new();

    /// <summary>The placements of a layout drawn at random, one per ship of the computer's fleet.</summary>
    public BattleMove[] ArrangeFleet() => BattleLayouts.Placements(Side.Red, BattleLayouts.Choose(RuntimeRandom.Instance));

    /// <summary>Takes the two boards; the computer's is covered from the start.</summary>
    public void SetBoxes(List<BattleBlockData> aiBlocks, List<BattleBlockData> playerBlocks)
    {
        bSBlockDatas = [.. aiBlocks];
        AllPlayerBlocks = [.. playerBlocks];
        foreach (var cell in bSBlockDatas)
        {
            cell.wallsParent?.SetActive(true);
            cell.TopColliderForPlayerRayHit?.SetActive(true);
        }
    }

    /// <summary>Records a shot; only the computer's own shots, on the player's board, teach it anything.</summary>
    public void RemoveBlock(BattleBlockData cell, bool blobCountered)
    {
        var index = AllPlayerBlocks.IndexOf(cell);
        if (index >= 0) targeting.RemoveBlock(index, blobCountered);
    }

    /// <summary>A player ship has sunk: its cells no longer guide the aiming; hits on other ships still do.</summary>
    public void RemoveConnectedBlocksOnShipDestroy(List<BattleBlockData> connectedBlocks)
    {
        Log.Info("remove : " + connectedBlocks.Count);
        foreach (var cell in connectedBlocks)
            if (targeting.Forget(AllPlayerBlocks.IndexOf(cell))) Log.Info("remove : " + cell.name);
    }

    /// <summary>The cell to shoot next in <paramref name="state"/>; none once every cell has been tried.</summary>
    public BattleBlockData? AiMove(in BattleState state) =>
        targeting.AiMove(state, RuntimeRandom.Instance) is var cell and >= 0 && cell < AllPlayerBlocks.Count ? AllPlayerBlocks[cell] : null;
}
