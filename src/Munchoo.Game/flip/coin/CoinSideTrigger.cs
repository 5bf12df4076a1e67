using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>A thin trigger on one face of the coin: that face on the ground means the other face is up.</summary>
public sealed class CoinSideTrigger : Behaviour
{
    /// <summary>True for the trigger whose contact with the ground means <see cref="CoinSides.Head"/>.</summary>
    public bool head;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Ground") && FlipCoin.instance.Live() is { } coin)
            coin.coinSides = head ? CoinSides.Head : CoinSides.Tail;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (FlipCoin.instance.Live() is { } coin) coin.coinSides = CoinSides.None;
    }
}
