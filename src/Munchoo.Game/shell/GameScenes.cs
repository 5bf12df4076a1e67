using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

/// <summary>
/// The game's scene table: 0 home, 1 tournament, the mode scenes as <see cref="ModeCatalogue.Modes"/> lists
/// them, the skin gallery and the wobble fight. Scenes of modes not built yet are absent.
/// </summary>
public static class GameScenes
{
    public static void Register(SceneTable table, HostOptions options)
    {
        table.Add(ModeCatalogue.HomeScene, "Home", () => HomeScene.Build(options));
        table.Add(ModeCatalogue.TournamentScene, "Tournament", () => TournamentScene.Build(options));
        foreach (var entry in ModeCatalogue.Modes)
            if (entry.build is { } build) table.Add(entry.scene, entry.mode.ToString(), () => build(options));
        table.Add(GalleryScene.SceneIndex, "Gallery", GalleryScene.Build);
        table.Add(WobbleFightScene.SceneIndex, "WobbleFight", () => WobbleFightScene.Build(options));
        table.Add(FortuneWheelScene.SceneIndex, "Fortune wheel", () => FortuneWheelScene.Build(options));
    }

    /// <summary>The scenes of this build as the command line's help lists them: "0 home, 1 tournament, 2 Two Tac Toe, …".</summary>
    public static string Describe()
    {
        var table = new SceneTable();
        Register(table, new HostOptions());
        return string.Join(", ", table.Indices.Select(i => $"{i} {ShownName(table, i)}"));
    }

    private static string ShownName(SceneTable table, int index) => ModeCatalogue.ModeOfScene(index) == ModeString.None
        ? System.Text.RegularExpressions.Regex.Replace(table.NameOf(index), "(?<=[a-z])(?=[A-Z])", " ").ToLowerInvariant()
        : ModePictures.Names[index - 2];
}
