namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>The rank panel's decline: the ladder moves by the untripled change.</summary>
    public void NoThanksRankReward() => rankUIManager?.UpdateRank();

    /// <summary>Reward 2: the tournament's rank change tripled, then the ladder moves.</summary>
    private void TripleRankChange()
    {
        if (rankUIManager is null) return;
        rankUIManager.updateRank *= 3;
        rankUIManager.UpdateRank();
    }
}
