using Munchoo.Platform;

namespace Munchoo.Game;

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
}
