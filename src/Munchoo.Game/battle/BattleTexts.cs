using Munchoo.Game.Services;
namespace Munchoo.Game.Battle;

/// <summary>Every text Battle Wobbles shows the player, in one place. Each reads the string table (keys "battle.*") in the current language.</summary>
public static class BattleTexts
{
    public static string EnemyShips => Strings.Get("battle.enemyShips");
    public static string PlayerShips => Strings.Get("battle.playerShips");
    public static string YourTurn => Strings.Get("battle.yourTurn");
    public static string EnemyTurn => Strings.Get("battle.enemyTurn");
    public static string ExtraTurn => Strings.Get("battle.extraTurn");
    public static string StartBattle => Strings.Get("battle.startBattle");
    public static string Hit => Strings.Get("battle.hit");
    public static string Miss => Strings.Get("battle.miss");
    public static string Sunk => Strings.Get("battle.sunk");
    public static string ArrangeHint => Strings.Get("battle.arrangeHint");
    public static string RulesTitle => Strings.Get("battle.rulesTitle");
    public static string Rules => Strings.Get("battle.rules");
}
