/*
 * Parses fixed hex strings into shared colours once, when the type is first used, so screens such
 * as the fortune wheel take them by name and a changed value reaches each of those uses.
 */
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The colours of the tournament and home screens: the player's clear blue, the computer's clear red, candy accents.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#3B2F4A");
    public static readonly Color Cream = Color.Hex("#FFF7EC");
    public static readonly Color Blue = Color.Hex("#3F86F5");
    public static readonly Color BlueDeep = Color.Hex("#2A5FC4");
    public static readonly Color Red = Color.Hex("#EB4444");
    public static readonly Color RedDeep = Color.Hex("#B92F3A");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Orange = Color.Hex("#FFB347");
    public static readonly Color Mint = Color.Hex("#5ED3A4");
    /// <summary>
    /// The wheel scene's sky top repeats this hex as its own literal, so a change here leaves that
    /// sky as it was.
    /// </summary>
    public static readonly Color Grape = Color.Hex("#9B7BEA");
    public static readonly Color Sky = Color.Hex("#8FD3FF");
    public static readonly Color Pink = Color.Hex("#FF8FB8");
    public static readonly Color Grey = Color.Hex("#A9A2B5");
}
