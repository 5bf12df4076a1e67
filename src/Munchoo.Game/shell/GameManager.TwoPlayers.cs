using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Statistics;

namespace Munchoo.Game.Shell;

/// <summary>
/// Two people at one screen: the free-play panel's "Two players" opens a mode with red played by a second person.
/// No ticket is taken and no coin, ticket, level, unlock or ladder moves; the banners and the result say "Blue"
/// and "Red", and the statistics count these games apart.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The hand-overs of a free play for two people at this screen, and over the network (see <see cref="FreePlayKey"/>).</summary>
    public const int FreePlayTwoPlayers = 3, FreePlayNetwork = 4;

    /// <summary>The result card of a game for two: who won, by colour, and what follows.</summary>
    public GameObject? twoPlayerPanel;

    public bool bothSidesPeople => opponentKind == OpponentKind.TwoPlayers;

    /// <summary>A game between two people, here or over the network: named by colour, nothing paid.</summary>
    private bool forTwo => opponentKind == OpponentKind.TwoPlayers || opponentKind == OpponentKind.Network;

    /// <summary>A tile of the free-play panel in its two-player view: a game for two at this screen, free.</summary>
    public void ClickOnTwoPlayersPlay(int scene)
    {
        if (Prefs.GetInt(FreePlayKey) != FreePlayNone) return;
        if (ModeCatalogue.EntryAt(scene) is not { hotSeat: true } || !Scenes.Has(scene))
        {
            Log.Warning($"Mode scene {scene} has no game for two.");
            return;
        }
        PlayForTwo(scene);
    }

    /// <summary>"Play again" on the result card: the same mode for two, again free.</summary>
    public void PlayAgainForTwo() => PlayForTwo(currentScene);

    /// <summary>"Home" on the result card: back to the home screen with the free-play panel open.</summary>
    public void HomeAfterTwoPlayers()
    {
        Prefs.SetInt(ModePanelKey, 1);
        ClickOnRestart();
    }

    private void PlayForTwo(int scene)
    {
        if (!BeginLeaving()) return;
        Prefs.SetInt(FreePlayKey, FreePlayTwoPlayers);
        PlayTransition();
        StartCoroutine(After(ScreenTransition.OutSeconds, () => Scenes.Load(scene)));
    }

    /// <summary>The banners name the two sides by colour.</summary>
    private void ShowTwoPlayerNames()
    {
        if (redText?.GetComponent<Text>() is { } redTurn) redTurn.text = Strings.Get("twoPlayers.redTurn");
        if (blueText?.GetComponent<Text>() is { } blueTurn) blueTurn.text = Strings.Get("twoPlayers.blueTurn");
        if (redPlayerArea?.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } red) red.text = Strings.Get("twoPlayers.red");
        if (bluePlayerArea?.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } blue) blue.text = Strings.Get("twoPlayers.blue");
        OpponentInfoPanelInGame?.SetActive(false);
    }

    /// <summary>
    /// A two-player game's result, <paramref name="forBlue"/> as blue's: the card names the winner and nothing is
    /// paid. False when this is not a game for two, so the usual result follows.
    /// </summary>
    private bool TwoPlayerResult(GameResult forBlue)
    {
        if (!forTwo) return false;
        if (!AcceptResult()) return true;
        // A network game is not played again from here: each side goes home.
        twoPlayerPanel?.transform.Find("Card")?.Find("AgainButton")?.gameObject.SetActive(bothSidesPeople);
        var headline = forBlue switch
        {
            GameResult.Won => "twoPlayers.blueWins",
            GameResult.Lost => "twoPlayers.redWins",
            _ => "twoPlayers.tie",
        };
        if (twoPlayerPanel?.transform.Find("Card")?.Find("Headline")?.gameObject.GetComponent<Text>() is { } title) LocalizedText.Bind(title, headline);
        if (SoundManager.instance.Live() is { } sounds)
        {
            if (forBlue == GameResult.Tied) sounds.PlayTieSound();
            else sounds.PlayLevelCompleteSound();
        }
        Haptics.Impact(HapticImpact.Medium);
        twoPlayerPanel?.SetActive(true);
        CountResult(forBlue);
        return true;
    }
}
