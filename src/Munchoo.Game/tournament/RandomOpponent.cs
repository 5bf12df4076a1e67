using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>
/// The opponent search on its panel: random faces and names flicker for two or three seconds, then the last
/// one shown is the opponent. It is stored and handed to the tournament (which then draws the modes) or, in a
/// free play, to the scene's <see cref="GameManager"/>, which starts the game.
/// </summary>
public sealed class RandomOpponent : Behaviour
{
    public const string FoundCaption = "search.found";
    public const float FlickerSeconds = 0.1f;
    public const string FaceKey = "AiFaceNumber", NameKey = "AiName", RankKey = "OpponentRank";

    public GameObject[] AIfaces = [];
    public GameObject?[] AiFacesInGame = [];
    public Text? opponentNameText;
    public Text? searchingText;
    public Animation? VSPanelAnimation;
    public string[] boyNames = OpponentFaces.BoyNames;
    public string[] girlNames = OpponentFaces.GirlNames;
    public string opponentName = "";
    public int randomFaceNumber;

    protected override void Start() => StartCoroutine(Search());

    private IEnumerator Search()
    {
        GenerateAIRandomFace();
        InvokeRepeating(nameof(GenerateAIRandomFace), FlickerSeconds, FlickerSeconds);
        yield return new WaitForSeconds(Rng.Range(2, 4));
        if (searchingText is not null) LocalizedText.Bind(searchingText, FoundCaption);
        CancelInvoke(nameof(GenerateAIRandomFace));
        yield return new WaitForSeconds(0.5f);
        Prefs.SetInt(FaceKey, randomFaceNumber);
        Prefs.SetString(NameKey, opponentName);
        SoundManager.instance.Live()?.PlayWooshSound();
        var manager = GameManager.instance.Live();
        if (manager is { isFreedomMode: true }) manager.ActiveOpponentUI();
        else HandOverToTournament();
        VSPanelAnimation?.Play("VSPanelOut");
    }

    /// <summary>One flicker step: a random face, with a name that fits it.</summary>
    public void GenerateAIRandomFace()
    {
        randomFaceNumber = Rng.Range(0, AIfaces.Length);
        Haptics.Impact(HapticImpact.Light);
        SoundManager.instance.Live()?.PlaySearchingSound();
        for (var i = 0; i < AIfaces.Length; i++)
        {
            if (i == randomFaceNumber)
            {
                AIfaces[i].SetActive(true);
                opponentName = OpponentFaces.IsBoy(i) ? GenerateRandomBoyName() : GenerateRandomGirlName();
                if (opponentNameText is not null) opponentNameText.text = opponentName;
            }
            else
            {
                AIfaces[i].SetActive(false);
                AiFacesInGame.ElementAtOrDefault(i)?.SetActive(false);
            }
        }
    }

    public string GenerateRandomBoyName() => boyNames[Rng.Range(0, boyNames.Length)];

    public string GenerateRandomGirlName() => girlNames[Rng.Range(0, girlNames.Length)];

    private void HandOverToTournament()
    {
        var ui = MatchUiManager.instance.Live();
        if (ui is not null)
        {
            if (ui.opponentNameTextInGame is not null) ui.opponentNameTextInGame.text = opponentName;
            ui.AiFacesInGame.ElementAtOrDefault(randomFaceNumber)?.SetActive(true);
            ui.OpponentInfoPanelInGame?.SetActive(true);
        }
        var p = Prefs.GetInt(RankUIManager.PlayerRankKey);
        Prefs.SetInt(RankKey, Rng.Range(p - 20, p + 20));
        ui?.ActiveOpponentInfo();
        MatchManager.instance.Live()?.SetModeListFromUnlockedMode();
    }
}
