using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Battle;

/// <summary>One stored fleet layout of the computer: element i is where ship i stands.</summary>
public sealed class AllShipPositions
{
    public List<XZPosition> xZPosition = new();
}

/// <summary>A ship's place in its parent's coordinates.</summary>
public sealed class XZPosition
{
    public Vector3 positions;
}

/// <summary>
/// The computer: it sets out its fleet from one of its stored layouts, remembers what its shots on the
/// player's board found, and aims next to its hits (the cell above, below, left, right, in the order that last
/// worked), else at random among the cells it has not tried.
/// </summary>
public sealed class BattleAIController : Behaviour
{
    public List<GameObject> shipsTransform = new();
    public List<AllShipPositions> allShipPositon = new();

    public List<BattleBlockData> bSBlockDatas = new();
    public List<BattleBlockData> AvailableBlockDataForAi = new();
    public List<BattleBlockData> AllPlayerBlocks = new();
    public List<int> searchAround = [5, -5, -1, 1];
    public List<int> tempRemainSearch;
    public List<BattleBlockData> blobFoundedBlocks = new();
    public bool blobFound;

    public BattleAIController() => tempRemainSearch = [.. searchAround];

    /// <summary>Sets out the fleet from a layout drawn at random; returns its number.</summary>
    public int ArrangeFleet()
    {
        if (allShipPositon.Count == 0) return -1;
        var k = Rng.Range(0, allShipPositon.Count);
        var layout = allShipPositon[k].xZPosition;
        for (var i = 0; i < shipsTransform.Count && i < layout.Count; i++) shipsTransform[i].transform.localPosition = layout[i].positions;
        return k;
    }

    /// <summary>Takes the two boards; the computer's is covered from the start.</summary>
    public void SetBoxes(List<BattleBlockData> aiBlocks, List<BattleBlockData> playerBlocks)
    {
        bSBlockDatas = [.. aiBlocks];
        AvailableBlockDataForAi = [.. playerBlocks];
        AllPlayerBlocks = [.. playerBlocks];
        foreach (var cell in bSBlockDatas)
        {
            cell.wallsParent?.SetActive(true);
            cell.TopColliderForPlayerRayHit?.SetActive(true);
        }
    }

    /// <summary>Records a shot; only shots on cells of the player's board not tried before count.</summary>
    public void RemoveBlock(BattleBlockData cell, bool blobCountered)
    {
        if (!AvailableBlockDataForAi.Remove(cell)) return;
        if (blobCountered) blobFoundedBlocks.Add(cell);
        blobFound = blobCountered;
    }

    /// <summary>A player ship has sunk: its cells no longer guide the aiming; hits on other ships still do.</summary>
    public void RemoveConnectedBlocksOnShipDestroy(List<BattleBlockData> connectedBlocks)
    {
        Log.Info("remove : " + connectedBlocks.Count);
        foreach (var cell in connectedBlocks)
            if (blobFoundedBlocks.Remove(cell)) Log.Info("remove : " + cell.name);
    }

    /// <summary>
    /// The cell to shoot next: next to the newest remembered hit if one of its neighbours is untried, else at
    /// random among the untried cells; none once every cell has been tried.
    /// </summary>
    public BattleBlockData? AiMove()
    {
        while (blobFoundedBlocks.Count > 0)
        {
            if (!blobFound) tempRemainSearch = searchAround;
            var p = AllPlayerBlocks.IndexOf(blobFoundedBlocks[^1]);
            for (var i = 0; i < tempRemainSearch.Count; i++)
            {
                var d = tempRemainSearch[i];
                var q = p + d;
                if (p < 0 || q < 0 || q >= AllPlayerBlocks.Count || !AvailableBlockDataForAi.Contains(AllPlayerBlocks[q])) continue;
                tempRemainSearch.RemoveAt(i);
                tempRemainSearch.Insert(0, d);
                return AllPlayerBlocks[q];
            }
            blobFoundedBlocks.RemoveAt(blobFoundedBlocks.Count - 1);
            tempRemainSearch = searchAround;
        }
        if (AvailableBlockDataForAi.Count == 0) return null;
        blobFound = false;
        return AvailableBlockDataForAi[Rng.Range(0, AvailableBlockDataForAi.Count)];
    }
}
