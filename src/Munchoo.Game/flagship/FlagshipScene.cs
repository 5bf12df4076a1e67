using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>Builds the two flagship scenes: Two Tac Toe (two sizes) and Three Tac Toe (three sizes).</summary>
public static class FlagshipScene
{
    public static void Build(HostOptions options, MunchooMode sizeMode)
    {
        var mode = sizeMode == MunchooMode.SizeVarient3 ? ModeString.Three_Tac_Toe : ModeString.Two_Tac_Toe;
        var scene = ModeScene.Build(GameModes.Munchoo, mode);
        scene.AddGround(new Vector3(11f, 0.6f, 7.5f), Color.Hex("#F6C58F"));
        scene.Frame(Vector3.Zero, new Vector3(5.5f, 1f, 3.75f));
        new GameObject("GameController").AddComponent<GameController>();
    }
}
