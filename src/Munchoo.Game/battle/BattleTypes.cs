namespace Munchoo.Game.Battle;

/// <summary>Where Battle Wobbles is: before play, arranging the fleet, firing, or decided.</summary>
public enum GameStates
{
    None = 0,
    ShipArranging = 1,
    Battle = 2,
    BattleOver = 3,
}

/// <summary>Who may act in Battle Wobbles; <see cref="None"/> while a missile or the camera is on its way.</summary>
public enum PlayerSides
{
    AI = 0,
    Player = 1,
    None = 2,
}

/// <summary>The tags and layers the battle's objects are found and hit by.</summary>
public static class BattleTags
{
    /// <summary>A cell of either board.</summary>
    public const string Block = "BattleBlock";
    /// <summary>The touch target on top of a covered cell of the computer's board.</summary>
    public const string Box = "BattleBox";
    /// <summary>The body of a wobble, which the cell it stands on notices.</summary>
    public const string Wobble = "Mole";
    public const string Ground = "Ground";

    /// <summary>The player's ships: the drag ray passes through them, so a ship can be held over another to see it turn red.</summary>
    public const int ShipLayer = 9;
}
