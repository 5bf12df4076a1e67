using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Shell;

/// <summary>
/// All that the shell knows of one mode: the scene that plays it and how to build that scene, its place in the
/// unlock order, its analytics and display names, its picture, its sector on the fortune wheel and its rules
/// card. A new mode is a folder of its own plus one of these rows in the host's table; every list of modes the
/// shell shows (free play, the wheel, the pictures, the tournament draw, the scene table) is read from the rows.
/// </summary>
public sealed record ModeDefinition(ModeString mode, int scene, Action<HostOptions> build, Color tint, Action<SpritePainter> paint)
{
    /// <summary>Free play lists the modes by it, 1 first; a playable mode's own value by default.</summary>
    public int unlockRank { get; init; } = (int)mode;

    /// <summary>The key of the mode's display name in the string table.</summary>
    public string nameKey { get; init; } = "mode." + (scene - 2);

    /// <summary>The mode's sector on the fortune wheel; null for a mode the wheel does not offer.</summary>
    public WheelSector? wheel { get; init; }

    /// <summary>Builds the mode's rules card over a laid scene; null for a mode without one.</summary>
    public Func<ModeScene, GameObject>? rulesCard { get; init; }

    /// <summary>The string-table keys of the mode's rules and of the keys that play it, for its help card.</summary>
    public (string rules, string keys) help { get; init; } = ("", "");

    /// <summary>Whether free play offers the computer's three levels (Easy, Normal, Perfect) for the mode.</summary>
    public bool hasLevels { get; init; }

    /// <summary>Two people may play it at one screen, red's side with the mouse on red's turns.</summary>
    public bool hotSeat { get; init; }

    public string analyticsName => mode.ToString();
}

/// <summary>A sector of the fortune wheel: its place among the sectors (stored by the wheel) and where it stands.</summary>
public readonly record struct WheelSector(int index, float angle);
