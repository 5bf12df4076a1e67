using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The game's scene table: which builder makes each scene index. 0 home, 1 tournament, 2 to 10 one mode each
/// (scene s plays the mode whose value is the unlock rank of s). Scenes of modes not built yet are absent.
/// </summary>
public static class GameScenes
{
    public static void Register(SceneTable table, HostOptions options)
    {
        table.Add(0, "Home", () => HomeScene.Build(options));
        table.Add(1, "Tournament", () => TournamentScene.Build(options));
        table.Add(2, "Two_Tac_Toe", () => FlagshipScene.Build(options, MunchooMode.SizeVarient2));
        table.Add(7, "Three_Tac_Toe", () => FlagshipScene.Build(options, MunchooMode.SizeVarient3));
        table.Add(5, "No_Tac_Toe", () => NoTacToeScene.Build(options));
        table.Add(8, "Connect_4", () => Connect4Scene.Build(options));
        table.Add(9, "Checkers", () => CheckersScene.Build(options));
        table.Add(GalleryScene.SceneIndex, "Gallery", GalleryScene.Build);
    }
}
