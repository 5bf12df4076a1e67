using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Presentation;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Hosting;

/// <summary>
/// The game's scene table: 0 home, 1 tournament, the mode scenes as the mode rows give them, the skin gallery,
/// the wobble fight and the fortune wheel.
/// </summary>
public static class GameScenes
{
    public static void Register(SceneTable table, HostOptions options, IReadOnlyList<ModeDefinition> modes)
    {
        table.Add(ModeCatalogue.HomeScene, "Home", () => HomeScene.Build(options));
        table.Add(ModeCatalogue.TournamentScene, "Tournament", () => TournamentScene.Build(options));
        foreach (var row in modes) table.Add(row.scene, row.mode.ToString(), () => row.build(options));
        table.Add(GalleryScene.SceneIndex, "Gallery", GalleryScene.Build);
        table.Add(WobbleFightScene.SceneIndex, "WobbleFight", () => WobbleFightScene.Build(options));
        table.Add(FortuneWheelScene.SceneIndex, "Fortune wheel", () => FortuneWheelScene.Build(options));
    }

    /// <summary>The scenes of this build as the command line's help lists them: "0 home, 1 tournament, 2 Two Tac Toe, …".</summary>
    public static string Describe(IReadOnlyList<ModeDefinition> modes)
    {
        var table = new SceneTable();
        Register(table, new HostOptions(), modes);
        return string.Join(", ", table.Indices.Select(i => $"{i} {ShownName(table, i, modes)}"));
    }

    private static string ShownName(SceneTable table, int index, IReadOnlyList<ModeDefinition> modes) =>
        modes.FirstOrDefault(m => m.scene == index) is { } row
            ? Strings.Get(row.nameKey)
            : System.Text.RegularExpressions.Regex.Replace(table.NameOf(index), "(?<=[a-z])(?=[A-Z])", " ").ToLowerInvariant();
}
