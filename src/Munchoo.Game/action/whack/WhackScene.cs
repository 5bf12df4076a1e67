using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// Builds the Whack A Wobble scene: a grassy block with nine holes, each with its mole, the hammer, the camera's
/// jolt, the game clock and the score keeper with their texts, and the rules card shown while play gets ready.
/// </summary>
public static class WhackScene
{
    public const int Columns = 3, Rows = 3;
    public const float SpacingX = 2.7f, SpacingZ = 2.3f;
    /// <summary>Moles a wave raises: two at the start, up to six near the end of the playing time.</summary>
    public static readonly MoleCurve Waves = new((0f, 2f), (0.5f, 4f), (1f, 6.2f));

    public static void Build(HostOptions options)
    {
        var scene = ModeScene.Build(WhackAWobbleMode.Row, GameModes.WhackAWobble, pitch: 50f);
        var width = Columns * SpacingX + 1.6f;
        var depth = Rows * SpacingZ + 1.6f;
        scene.AddGround(new Vector3(width, 4f, depth), Palette.Mint.Scaled(0.9f));
        scene.Frame(new Vector3(0, 0.8f, 0.2f), new Vector3(width / 2f, 0.9f, depth / 2f));
        scene.framing.gameObject.AddComponent<CameraController>();
        var meshes = new MoleMeshes();
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
                WhackLooks.Hole($"Hole {row * Columns + column}", HoleAt(row, column), meshes);
        WhackLooks.Hammer();

        var spawner = new GameObject("WhackAWobbleGameManager").AddComponent<MoleManager>();
        spawner.maxMoles = Waves;
        var clock = spawner.gameObject.AddComponent<WhackAWobbleGameManager>();
        WhackUi.Build(scene, clock);
        scene.AddRulesCard();
        clock.rulesCard = scene.manager.tutorialPanel;
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<WhackBot>();
    }

    public static Vector3 HoleAt(int row, int column) =>
        new((column - (Columns - 1) / 2f) * SpacingX, 0f, (row - (Rows - 1) / 2f) * SpacingZ);
}
