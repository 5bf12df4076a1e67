namespace Munchoo.Game;

/// <summary>Every text Battle Wobbles shows the player, in one place.</summary>
public static class BattleTexts
{
    public const string EnemyShips = "Enemy Ships : ";
    public const string PlayerShips = "Player Ships : ";
    public const string YourTurn = "Your Turn !";
    public const string EnemyTurn = "Enemy's Turn !";
    public const string ExtraTurn = "Extra Turn !";
    public const string StartBattle = "Start Battle";
    public const string Hit = "Hit!";
    public const string Miss = "Miss";
    public const string Sunk = "Ship sunk!";
    public const string ArrangeHint = "Drag your wobbles onto your board";
    public const string RulesTitle = "Battle Wobbles";
    public const string Rules =
        "Drag each of your crews onto your board: a green ring means it fits, a red cross means it does not.\n" +
        "Then tap a crate on the enemy board to fire. Hit a wobble and you fire again!\n" +
        "Sink every enemy crew to win.";
}
