using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// Shows on a reward button whether its reward was taken: the grant comes only when the rewarded ad closes,
/// so the button follows the grant rather than the click, and a used one turns grey and takes no more presses.
/// </summary>
public sealed class RewardButtonState : Behaviour
{
    public GameManager? manager;
    public int rewardId;
    private bool shownUsed;

    protected override void Update()
    {
        var used = manager?.WasGranted(rewardId) ?? false;
        if (used == shownUsed) return;
        shownUsed = used;
        if (GetComponent<Button>() is { } button) button.interactable = !used;
        if (GetComponent<Image>() is { } image) image.color = used ? Palette.Grey : Palette.Reward;
    }
}
