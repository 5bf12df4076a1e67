using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// The battle's screen: the start button, whose-turn banners, the fleet counts, the call-out of each shot
/// (hit, miss, sunk) and the hand-over of the result to the game manager.
/// </summary>
public sealed class BattleUIManager : Behaviour
{
    public const string RulesKey = "BattleWobblesTutorial";

    public GameObject? StartBattleButton;
    public GameObject? yourTurnUI, EnemyTurnUI;
    public Text? enemyShipCount, playerShipCount, playerTurnText, enemyTurnText;
    /// <summary>The call-out over the board after each shot.</summary>
    public Text? shotCallout;
    /// <summary>The hint shown while the fleet is being arranged.</summary>
    public GameObject? arrangeHint;
    public GameObject? rulesCard;

    protected override void Start()
    {
        if (!Prefs.HasKey(RulesKey)) rulesCard?.SetActive(true);
    }

    public void ClickOnStartBattle()
    {
        StartBattleButton?.SetActive(false);
        arrangeHint?.SetActive(false);
        BattleGameController.instance.Live()?.ClickOnStart();
    }

    public void UpdateEnemyShipCount(int n) => SetText(enemyShipCount, BattleTexts.EnemyShips + n);

    public void UpdatePlayerShipCount(int n) => SetText(playerShipCount, BattleTexts.PlayerShips + n);

    /// <summary>Hides both banners and words them for the turn to come.</summary>
    public void ShowTurnTexts(string player, string enemy)
    {
        ShowTurn(PlayerSides.None);
        SetText(playerTurnText, player);
        SetText(enemyTurnText, enemy);
    }

    /// <summary>The banner of the side whose turn it is; none for <see cref="PlayerSides.None"/>.</summary>
    public void ShowTurn(PlayerSides side)
    {
        if (yourTurnUI) yourTurnUI!.SetActive(side == PlayerSides.Player);
        EnemyTurnUI?.SetActive(side == PlayerSides.AI);
    }

    /// <summary>A word over the board that rises and fades.</summary>
    public void Callout(string text, Color color)
    {
        if (shotCallout is null) return;
        shotCallout.text = text;
        shotCallout.color = color;
        shotCallout.gameObject.SetActive(false);
        shotCallout.gameObject.SetActive(true);
    }

    public void LoadScene() => Scenes.Load(ModeCatalogue.HomeScene);

    /// <summary>The battle is decided: the player's banner goes for good and the game manager takes the result.</summary>
    public void OnBattleOver(bool isPlayerWin)
    {
        if (yourTurnUI) GameObject.Destroy(yourTurnUI);
        EnemyTurnUI?.SetActive(false);
        var manager = ModeShell.Current;
        if (isPlayerWin) manager?.LevelComplete();
        else manager?.GameOver();
    }

    /// <summary>Remembers that the rules were read (only the key's presence counts) and puts the card away.</summary>
    public void CloseRules()
    {
        Prefs.SetInt(RulesKey, 1);
        rulesCard?.SetActive(false);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}

/// <summary>A fleet's row of ship icons; a sunk ship's icon gives way to its grey, struck-through twin.</summary>
public sealed class ShipUiController : Behaviour
{
    public List<GameObject> activeShips = new();
    public List<GameObject> sunkShips = new();

    public void DisableShip(int shipNumber)
    {
        if (shipNumber < 0 || shipNumber >= activeShips.Count) return;
        activeShips[shipNumber].SetActive(false);
        if (shipNumber < sunkShips.Count) sunkShips[shipNumber].SetActive(true);
    }
}
