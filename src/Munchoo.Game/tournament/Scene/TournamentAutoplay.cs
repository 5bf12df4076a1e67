using Munchoo.Game.Shell;
namespace Munchoo.Game.Tournament;

/// <summary>The autoplay bot on the tournament screen: start the slot's mode, continue past the verdict, start the next tournament.</summary>
public static class TournamentAutoplay
{
    public static void Attach(MatchUiManager ui)
    {
        var presser = ui.gameObject.AddComponent<AutoPresser>();
        presser.buttons.Add(() => ui.StartModeButton);
        presser.buttons.Add(() => ui.RankUIPanel?.GetComponent<RankUIManager>()?.NoThanksRankReward.FirstOrDefault(b => b is { activeInHierarchy: true }));
        presser.buttons.Add(() => ui.RankUIPanel?.GetComponent<RankUIManager>()?.nextMatchButton.FirstOrDefault());
    }
}
