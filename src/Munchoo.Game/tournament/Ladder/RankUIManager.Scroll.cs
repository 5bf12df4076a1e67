using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;

namespace Munchoo.Game.Tournament;

public sealed partial class RankUIManager
{
    /// <summary>Items further than this from the player leave the ladder; new ones are made at the far end.</summary>
    public const float DiscardHeight = 250f;
    public const int KeptAhead = 19;
    private const int TopUpPerFrame = 2;

    /// <summary>
    /// The ladder scrolls past the player by <paramref name="n"/> ranks (up = better), speeding up and
    /// slowing down near the target; the new rank is stored before any of it is seen. Then the rows behind
    /// make room, the player's row slides into place and the reward check runs.
    /// </summary>
    private IEnumerator Scroll(int n, bool up)
    {
        playerRankInfo?.SetPlayerRankAndName(playerRank, Strings.Get("side.you"), null);
        yield return new WaitForSeconds(2f);
        var speed = 200f;
        var target = up ? playerRank - n : playerRank + n;
        Prefs.SetInt(PlayerRankKey, target);
        yield return GrowPlayerRow();
        var ahead = up ? UpperRectTransforms : LowerRectTransforms;
        var behind = up ? LowerRectTransforms : UpperRectTransforms;
        var direction = up ? -1f : 1f;
        var t = 0f;
        // Nothing has been passed yet: the rank in hand is the player's own until the first row comes near.
        rankOfPanelNearToPlayer = playerRank;
        while (true)
        {
            MoveItems(speed * 0.02f * direction, ahead, behind);
            var nearest = ahead.FirstOrDefault();
            if (nearest?.GetComponent<PlayerRankInfo>() is { } row) rankOfPanelNearToPlayer = row.Rank;
            var inHand = rankOfPanelNearToPlayer;
            if (up ? inHand <= target - 1 : inHand >= target) break;
            speed += up && inHand - target < 10 ? (200f - speed) * 0.085f : (1700f - speed) * 0.07f;
            if (up && nearest is not null && nearest.gameObject.CompareTag(GiftTag))
            {
                playerRankInfo?.GiftIcon?.SetActive(true);
            }
            if (removedPanel is not null) ReplaceRemoved(up);
            TopUp(up, ahead);
            t += Time.deltaTime;
            playerRank = (int)(playerRank + (target - playerRank) * Math.Clamp(t / 10f, 0f, 1f));
            playerRankInfo?.ShowRank(playerRank);
            yield return null;
        }
        playerRank = target;
        yield return MakeRoom(up, target);
        yield return RewardCheck();
    }

    private IEnumerator GrowPlayerRow()
    {
        var row = playerInfoPanel?.transform;
        if (row is null) yield break;
        while (1.3f - row.localScale.X >= 0.1f)
        {
            var s = row.localScale;
            row.localScale = new Vector3(s.X + (1.3f - s.X) * 0.1f, s.Y + (1.3f - s.Y) * 0.1f, s.Z + (1f - s.Z) * 0.1f);
            yield return null;
        }
    }

    /// <summary>
    /// One frame of scrolling: every item moves; the one that went past the discard line is noted, and every
    /// item that crossed the player's row changes side (nearest first on its new side).
    /// </summary>
    private void MoveItems(float delta, List<RectTransform> ahead, List<RectTransform> behind)
    {
        removedPanel = null;
        foreach (var item in playerInfoPanels)
        {
            var height = HeightOf(item) + delta;
            SetHeight(item, height);
            if (MathF.Abs(height) > DiscardHeight && MathF.Sign(height) == MathF.Sign(delta)) removedPanel = item;
            var crossed = delta < 0 ? height < 0 : height > 0;
            if (crossed && ahead.Remove(item) && !behind.Contains(item)) behind.Insert(0, item);
        }
    }

    /// <summary>The discarded item goes, and a new row takes its place at the far end.</summary>
    private void ReplaceRemoved(bool up)
    {
        var gone = removedPanel!;
        playerInfoPanels.Remove(gone);
        UpperRectTransforms.Remove(gone);
        LowerRectTransforms.Remove(gone);
        GameObject.Destroy(gone.gameObject);
        removedPanel = null;
        AddFarRow(up);
    }

    /// <summary>
    /// Fills the ladder ahead up to <see cref="KeptAhead"/> items, a few rows a frame: making them all at
    /// once would stall one frame, and rows far ahead are not seen for many frames yet.
    /// </summary>
    private void TopUp(bool up, List<RectTransform> ahead)
    {
        for (var made = 0; made < TopUpPerFrame && ahead.Count <= KeptAhead; made++) AddFarRow(up);
    }

    private void AddFarRow(bool up)
    {
        if (up) InstantiatePanel(upperLastAddedPanelScore - 1, FarEnd(upperLastPanelTransform, Step), true, true);
        else InstantiatePanel(lowerLastAddedPanelScore + 1, FarEnd(lowerLastPanelTransform, -Step), true, false);
    }

    private static float FarEnd(RectTransform? last, float step) => (last is null ? 0f : HeightOf(last)) + step;

    /// <summary>The rows behind the player step one place away and one rank worse; the player's row settles in the gap.</summary>
    private IEnumerator MakeRoom(bool up, int target)
    {
        var lower = LowerRectTransforms;
        targetPositions = lower.Select(item => new Vector3(item.anchoredPosition.X, HeightOf(item) - Step, 0f)).ToList();
        yield return new WaitForSeconds(1f);
        yield return null;
        while (lower.Count > 0 && targetPositions[0].Y - HeightOf(lower[0]) <= -1f)
        {
            foreach (var item in lower) SetHeight(item, HeightOf(item) - 100f * Time.deltaTime);
            yield return null;
        }
        for (var i = 0; i < lower.Count; i++)
        {
            SetHeight(lower[i], targetPositions[i].Y);
            lower[i].GetComponent<PlayerRankInfo>()?.UpdateRank(1);
        }
        playerRankInfo?.SetPlayerRankAndName(target, Strings.Get("side.you"), null);
        var destination = up
            ? (UpperRectTransforms.Count > 0 ? HeightOf(UpperRectTransforms[0]) - Step : 0f)
            : (lower.Count > 0 ? HeightOf(lower[0]) + Step : 0f);
        yield return SettlePlayerRow(destination);
    }

    private IEnumerator SettlePlayerRow(float destination)
    {
        var row = playerInfoPanel?.GetComponent<RectTransform>();
        if (row is null) yield break;
        while (row.transform.localScale.X - 1f >= 0.03f)
        {
            row.transform.localScale += (Vector3.One - row.transform.localScale) * 0.1f;
            SetHeight(row, HeightOf(row) + (destination - HeightOf(row)) * 0.5f);
            yield return null;
        }
    }
}
