using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>
/// Which tournament modes this build can play: a mode whose scene is not in the scene table is never offered,
/// neither by a draw nor by a fixed triple.
/// </summary>
public static class ModeAvailability
{
    public static bool IsPlayable(int modeNumber) =>
        modeNumber >= 0 && modeNumber <= MatchManager.HighestMode && Scenes.Has(ModeCatalogue.SceneOfMode(modeNumber));

    /// <summary>The playable modes 0 to <paramref name="highest"/> in order; every playable mode when none of those is.</summary>
    public static List<int> PlayableUpTo(int highest)
    {
        var modes = Enumerable.Range(0, Math.Clamp(highest, 0, MatchManager.HighestMode) + 1).Where(IsPlayable).ToList();
        if (modes.Count > 0) return modes;
        modes = Enumerable.Range(0, MatchManager.HighestMode + 1).Where(IsPlayable).ToList();
        return modes.Count > 0 ? modes : [0];
    }

    /// <summary>
    /// A fixed triple with every mode this build cannot play replaced: first by the lowest playable modes not
    /// in the triple yet, then, when those run out, by the playable ones again in turn.
    /// </summary>
    public static List<int> FitPattern(IReadOnlyList<int> triple)
    {
        var playable = PlayableUpTo(MatchManager.HighestMode);
        var spare = new Queue<int>(playable.Where(m => !triple.Contains(m)));
        var reuse = 0;
        return triple.Select(m => IsPlayable(m) ? m : spare.Count > 0 ? spare.Dequeue() : playable[reuse++ % playable.Count]).ToList();
    }
}
