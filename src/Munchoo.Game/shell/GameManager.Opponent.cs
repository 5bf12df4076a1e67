using Munchoo.Platform;

namespace Munchoo.Game;

public sealed partial class GameManager
{
    public GameObject? opponentSearchPanel;
    public GameObject?[] AiFacesInGame = [];
    public Text? opponentNameTextInGame;

    /// <summary>Shows the stored opponent's face (brought into range) and name in this scene's badge.</summary>
    public void ShowStoredOpponent()
    {
        var face = OpponentFaces.Fit(Prefs.GetInt("AiFaceNumber"), AiFacesInGame.Length);
        for (var i = 0; i < AiFacesInGame.Length; i++) AiFacesInGame[i]?.SetActive(i == face);
        if (opponentNameTextInGame is not null) opponentNameTextInGame.text = Prefs.GetString("AiName");
    }

    /// <summary>Free play found its opponent: show the badge, then start play.</summary>
    public void ActiveOpponentUI()
    {
        ShowStoredOpponent();
        OpponentInfoPanelInGame?.SetActive(true);
        CallOnStart();
    }

    /// <summary>The badge of the tournament's opponent, or in free play the search that finds one before play starts.</summary>
    private void ShowOpponentOrSearch()
    {
        ShowStoredOpponent();
        OpponentInfoPanelInGame?.SetActive(true);
        if (!isFreedomMode)
        {
            CallOnStart();
            return;
        }
        OpponentInfoPanelInGame?.SetActive(false);
        opponentSearchPanel?.SetActive(true);
    }
}
