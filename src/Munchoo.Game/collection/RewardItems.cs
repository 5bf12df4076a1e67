using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

public enum CollectibleType { Ticket = 0 }

/// <summary>
/// Sits on a reward panel: when the panel is first shown it hands out <see cref="rewardAmount"/> collectibles
/// a tenth of a second apart, then closes the panel.
/// </summary>
public sealed class InstatiateRewardItems : Behaviour
{
    public int rewardAmount = 1;
    public Text? rewardAmountText;
    public GameObject? collectibleObject;
    /// <summary>The layer the collectibles fly in (the panel moves there too, so that they outlive it).</summary>
    public Transform? collectibleParent;
    public float delayClose = 1f;

    protected override void Start()
    {
        if (collectibleParent is not null) transform.SetParent(collectibleParent, false);
        if (rewardAmountText is not null) rewardAmountText.text = "x" + rewardAmount;
        StartCoroutine(HandOut());
    }

    private IEnumerator HandOut()
    {
        yield return new WaitForSeconds(1f);
        SoundManager.instance.Live()?.PlayPowerupSound();
        for (var made = 1; collectibleObject is not null; made++)
        {
            GameObject.Instantiate(collectibleObject, collectibleParent).SetActive(true);
            if (made >= rewardAmount) break;
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(delayClose);
        gameObject.SetActive(false);
    }
}

/// <summary>A collectible flying to its counter on the canvas, shrinking as it goes; it pays when it arrives.</summary>
public sealed class CollectibleGoToTarget : Behaviour
{
    public RectTransform? targetTransform;
    public CollectibleType collectibleType;

    protected override void Update()
    {
        if (targetTransform is null || GetComponent<RectTransform>() is not { } self) return;
        var toTarget = (targetTransform.screenCenter - self.screenCenter) / Canvas.ScaleFactor;
        self.anchoredPosition += toTarget * 0.2f;
        transform.localScale += (Vector3.Zero - transform.localScale) * 0.1f;
        if ((toTarget * 0.8f).Length() >= 1f) return;
        if (collectibleType == CollectibleType.Ticket) GameManager.instance.Live()?.AddGoldenTicket(1);
        gameObject.SetActive(false);
    }
}
