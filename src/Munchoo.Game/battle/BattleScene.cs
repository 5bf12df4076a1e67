using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// Builds the Battle Wobbles scene: the sea, the player's board (left) and the computer's (right) with the
/// camera's two stops over them, the two fleets, the launch points and the missile, the controllers and the
/// screen. The camera first looks at the player's board and the docks beside it, for the arrangement.
/// </summary>
public static class BattleScene
{
    private const float Pitch = 56f;
    private static readonly Vector3 ArrangeView = new(6.6f, 0.6f, 4.6f);

    public static void Build(HostOptions options)
    {
        var scene = ModeScene.Build(BattleMode.Row, GameModes.BattleWobbles, Pitch);
        var looks = new BattleLooks();
        AddSea(scene, looks);
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var blast = BattleLooks.Blast(templates.transform);

        var game = new GameObject("GameController").AddComponent<BattleGameController>();
        game.PlayerBlockData = BattleBoards.Build("PlayerBoard", BattleGameController.PlayerBoardCameraX, false, looks, blast);
        game.AIBlockData = BattleBoards.Build("AIBoard", BattleGameController.AIBoardCameraX, true, looks, blast);
        var (ui, playerIcons, enemyIcons) = BattleUi.Build(scene.canvas, scene.shell);
        game.uiManager = ui;
        game.playerShips = BattleFleets.BuildPlayer(looks, playerIcons);
        var aiShips = BattleFleets.BuildComputer(enemyIcons);
        game.aiShips = aiShips;
        var computer = new GameObject("AIController").AddComponent<BattleAIController>();
        computer.shipsTransform = aiShips.Select(s => s.gameObject).ToList();
        game.aIController = computer;
        game.missilePrefab = looks.Missile(templates.transform);
        game.PlayerMissileSpawnPoint = Point("PlayerMissileSpawnPoint", new Vector3(BattleGameController.AIBoardCameraX - 2.5f, 4f, 6f));
        game.AIMisileSpawnPoint = Point("AIMissileSpawnPoint", new Vector3(BattleGameController.PlayerBoardCameraX + 2.5f, 5f, -7f));
        new GameObject("PlayerController").AddComponent<BattlePlayerController>().IgnoreMe = LayerMask.Of(BattleTags.ShipLayer);
        TakeOverCamera(scene);
        BattleKeys.Add(game);
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<BattleBot>();
    }

    private static void AddSea(ModeScene scene, BattleLooks looks)
    {
        var sea = scene.AddGround(new Vector3(48f, 0.6f, 34f), looks.Sea.color);
        sea.transform.position = new Vector3(8f, -0.55f, 0f);
        sea.GetComponent<MeshRenderer>()!.sharedMaterial = looks.Sea;
        var piers = new GameObject("Piers").transform;
        BattleLooks.Part(piers, "LeftPier", Primitives.Slab(3.4f, 0.5f, 4.4f, 0.4f), looks.Sand, new Vector3(-1.9f, -0.25f, 0f), Vector3.One, Vector3.Zero);
        BattleLooks.Part(piers, "RightPier", Primitives.Slab(2.8f, 0.5f, 4.4f, 0.4f), looks.Sand, new Vector3(7.7f, -0.25f, 0f), Vector3.One, Vector3.Zero);
    }

    private static GameObject Point(string name, Vector3 at)
    {
        var point = new GameObject(name);
        point.transform.position = at;
        return point;
    }

    /// <summary>The camera keeps the arrangement view's distance for any window shape; its x belongs to the battle's camera moves.</summary>
    private static void TakeOverCamera(ModeScene scene)
    {
        scene.Frame(new Vector3(BattleGameController.PlayerBoardCameraX, 0.4f, 0.8f), ArrangeView);
        scene.framing.framedFieldOfView = BattleGameController.ArrangeFieldOfView;
        scene.framing.enabled = false;
        scene.framing.gameObject.AddComponent<BattleCamera>().framing = scene.framing;
    }
}

/// <summary>Keeps the battle camera's height and depth framed for the window's shape, leaving its x to the turns.</summary>
public sealed class BattleCamera : Behaviour
{
    public CameraFraming? framing;

    protected override void Start() => framing?.Frame();

    protected override void LateUpdate()
    {
        if (framing is null) return;
        var x = transform.position.X;
        framing.Frame();
        transform.position = transform.position with { X = x };
    }
}
