using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// Builds the Flip Bottle scene: the flagship's table with three sizes of pieces, and behind each stock a round
/// pad with a coaster (the standing zone) and its side's soda bottle; the bottle view, the swipe hint and the
/// labels of each flip.
/// </summary>
public static class FlipBottleScene
{
    public const string TutorialKey = "FlipBottleTutorial";
    public const float BottleMass = 1f;
    public const float BottleSpinDrag = 2.2f;
    public const float CoasterRadius = 0.62f;
    public static readonly Vector3 CentreOfMass = new(0f, 0.3f, 0f);

    public static void Build(HostOptions options)
    {
        var scene = ModeScene.Build(FlipBottleMode.Row, GameModes.Munchoo);
        Camera.main!.fieldOfView = FlipBottleManager.BoardFieldOfView;
        var board = FlipTable.Lay<FBGameController, FBBlockData, FBPieceController, FBObjectSelection>(scene, "FBGameController");
        var manager = new GameObject("FlipBottleManager").AddComponent<FlipBottleManager>();
        var x = board.PlayerPieceController!.transform.position.X;
        var z = -(FlagshipBoard.HalfWidth(3) + 3f);
        manager.PlayerBottle = Bottle("PlayerBottle", new Vector3(x, 0f, z), isPlayer: true);
        manager.EnemyBottle = Bottle("EnemyBottle", new Vector3(-x, 0f, z), isPlayer: false);
        manager.bottelCameraTransform = BottleView(new Vector3(x, 0f, z));
        BottleUi.Build(scene, manager);
        scene.AddRulesCard();
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<FlipBottleBot>();
    }

    /// <summary>A bottle standing on its coaster, on a pad of its own: kinematic until it is flipped.</summary>
    private static GameObject Bottle(string name, Vector3 at, bool isPlayer)
    {
        FlipLooks.Pad(name + "Pad", at, 1.5f, 0f, Color.Hex("#9CD59A"));
        Coaster(name + "Coaster", at, isPlayer);
        var go = new GameObject(name);
        go.transform.position = at;
        BottleLook.Dress(go.transform, isPlayer);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = BottleMass;
        rb.isKinematic = true;
        rb.angularDrag = BottleSpinDrag;
        var body = go.AddComponent<CylinderCollider>();
        body.radius = BottleLook.Radius;
        body.height = BottleLook.BodyHeight;
        body.center = new Vector3(0f, BottleLook.BodyHeight / 2f, 0f);
        var neck = new GameObject("Neck", go.transform);
        var neckShape = neck.AddComponent<CylinderCollider>();
        neckShape.radius = BottleLook.NeckRadius;
        neckShape.height = BottleLook.Height - BottleLook.BodyHeight;
        neckShape.center = new Vector3(0f, (BottleLook.Height + BottleLook.BodyHeight) / 2f, 0f);
        // Only a bottle on its base reaches the coaster with this thin box under it.
        var foot = new GameObject("Foot", go.transform);
        var footBox = foot.AddComponent<BoxCollider>();
        footBox.isTrigger = true;
        footBox.size = new Vector3(0.4f, 0.06f, 0.4f);
        go.AddComponent<BottleCollision>().centreOfMass = CentreOfMass;
        return go;
    }

    /// <summary>The standing zone: a coaster flush with the pad, in the side's colour.</summary>
    private static void Coaster(string name, Vector3 at, bool isPlayer)
    {
        var coaster = new GameObject(name) { tag = "BottleGround" };
        coaster.transform.position = at + new Vector3(0f, -0.02f, 0f);
        FlipLooks.Part("Top", coaster.transform, Primitives.Cylinder, new Material(Color.Lerp(Palette.Side(isPlayer), Color.white, 0.55f)),
            new Vector3(0f, 0.015f, 0f), new Vector3(2f * CoasterRadius, 0.02f, 2f * CoasterRadius));
        coaster.AddComponent<BoxCollider>().size = new Vector3(2f * CoasterRadius, 0.04f, 2f * CoasterRadius);
    }

    /// <summary>The player's bottle view: a little above and in front of the bottle, looking at its middle.</summary>
    private static Transform BottleView(Vector3 bottle)
    {
        var view = new GameObject("BottleCameraView").transform;
        view.position = bottle + new Vector3(0f, 1.9f, 3.3f);
        view.rotation = CameraSwing.LookRotation(bottle + new Vector3(0f, 1.2f, 0f) - view.position);
        return view;
    }
}
