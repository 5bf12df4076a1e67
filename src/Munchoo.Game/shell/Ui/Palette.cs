using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// The game's colours, for the characters and the screens alike: the player's clear blue and the computer's
/// clear red (the colours of their sides everywhere), the cream of panels, the ink of text and of the
/// characters' eyes, candy accents, the characters' own trims and the colours of the rewards.
/// </summary>
public static class Palette
{
    public static readonly Color Blue = Color.Hex("#3F86F5");
    public static readonly Color BlueDeep = Color.Hex("#2A5FC4");
    public static readonly Color Red = Color.Hex("#EE4B4B");
    public static readonly Color RedDeep = Color.Hex("#B92F3A");

    /// <summary>The colour of the player's side or of the computer's.</summary>
    public static Color Side(bool isPlayer) => isPlayer ? Blue : Red;

    public static readonly Color Ink = Color.Hex("#3B2F4A");
    public static readonly Color Cream = Color.Hex("#FFF7EC");
    public static readonly Color Grey = Color.Hex("#A9A2B5");

    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color GoldDeep = Color.Hex("#E0A020");
    public static readonly Color Orange = Color.Hex("#FFB347");
    public static readonly Color Mint = Color.Hex("#5ED3A4");
    public static readonly Color Grape = Color.Hex("#9B7BEA");
    public static readonly Color Sky = Color.Hex("#8FD3FF");
    public static readonly Color Pink = Color.Hex("#FF8FB8");

    /// <summary>The whites of the characters' eyes, their cheeks, the sprouts and the soft white of their trims.</summary>
    public static readonly Color EyeWhite = Color.Hex("#FFFFFF");
    public static readonly Color Blush = Color.Hex("#FF8FA3");
    public static readonly Color Leaf = Color.Hex("#5CC85A");
    public static readonly Color White = Color.Hex("#FBFAF7");

    /// <summary>The warm sand of the floors and grounds the characters stand on.</summary>
    public static readonly Color Sand = Color.Hex("#F6C58F");

    public static readonly Color Coin = Color.Hex("#F5C542");
    public static readonly Color Ticket = Color.Hex("#F2A93B");
    /// <summary>The green of what a rewarded ad pays.</summary>
    public static readonly Color Reward = Color.Hex("#43B97F");
}
