using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

public sealed partial class ShopManager
{
    public const float RouletteStep = 0.1f;

    /// <summary>True from the press of the random unlock until its prize is shown.</summary>
    private bool rolling;

    /// <summary>The random-unlock button: pays, draws and stores the prize at once, then lets the roulette find it.</summary>
    public void ClickOnRandomUnlock()
    {
        // The button is only pressable while an unlock is affordable; a second press in the same frame is not.
        var gm = GameManager.instance.Live();
        if (rolling || gm is null || gm.totalCoin < RandomUnlockCost) return;
        var candidates = LockedRareSkins();
        if (candidates.Count == 0) return;
        rolling = true;
        SetButtonsInteractable(false);
        var prize = NoneLeft;
        // The coins and the skin are one exchange: a stop between the two saves must not take one without the other.
        SaveStep.Run(() =>
        {
            gm.SpendCoins(RandomUnlockCost);
            prize = UnlockOneOf(candidates);
        });
        SwitchPanel(0);
        StartCoroutine(Roulette(candidates, prize));
    }

    private IEnumerator Roulette(List<int> candidates, int prize)
    {
        var duration = Rng.Range(2.1f, 4f);
        var last = NoneLeft;
        for (var t = 0f; duration > t && candidates.Count >= 2; t += RouletteStep)
        {
            yield return new WaitForSeconds(RouletteStep);
            SoundManager.instance.Live()?.PlaySearchingSound();
            int position;
            do position = Rng.Range(0, candidates.Count);
            while (position == last);
            last = position;
            Highlight(candidates[position]);
        }
        Highlight(prize);
        yield return new WaitForSeconds(0.5f);
        questionMarkRareUI.ElementAtOrDefault(prize)?.SetActive(false);
        Highlight(-1);
        SoundManager.instance.Live()?.PlayPowerupSound();
        yield return new WaitForSeconds(1f);
        rolling = false;
        SetButtonsInteractable(true);
        SetUnlockedUIAtStart();
    }

    /// <summary>Shows the roulette's highlight on rare skin <paramref name="skin"/> alone (none for -1).</summary>
    private void Highlight(int skin)
    {
        for (var r = 0; r < randomSelectRareFrame.Count; r++) randomSelectRareFrame[r]?.SetActive(r == skin);
    }

    private void SetButtonsInteractable(bool on)
    {
        foreach (var button in allInShopButtons)
            if (button.Live() is { } live) live.interactable = on;
    }
}
