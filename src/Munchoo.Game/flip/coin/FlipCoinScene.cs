using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// Builds the Flip A Coin scene: the flagship's table with three sizes of pieces, a round pad in front of the
/// board where the golden coin waits, the call buttons and the labels of the call and the landing.
/// </summary>
public static class FlipCoinScene
{
    public const string TutorialKey = "FlipCoinTutorial";
    public const float CoinMass = 0.7f;
    public const float RestHeight = 1.2f;

    public static void Build(HostOptions options)
    {
        var scene = ModeScene.Build(FlipCoinMode.Row, GameModes.Munchoo);
        FlipTable.Lay<FCGameController, FCBlockData, FCPieceController, FCObjectSelection>(scene, "FCGameController");
        // In front of the board, under the camera: the swing looks down on the coin and the face that lands up.
        var padCentre = new Vector3(0f, 0f, FlagshipBoard.HalfWidth(3) + 2.2f);
        FlipLooks.Pad("CoinPad", padCentre, 1.6f, 0f, Color.Hex("#9CD59A"));
        var coin = Coin(padCentre + new Vector3(0f, RestHeight, 0f));
        coin.buttonsParent = CallButtons(scene.canvas, coin);
        CallLabels(scene);
        (coin.landedLabel, coin.moveLabel) = LandingLabels(scene.canvas);
        scene.AddRulesCard();
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<FlipCoinBot>();
    }

    /// <summary>The coin waits tilted up toward the camera, held still until it is thrown.</summary>
    private static FlipCoin Coin(Vector3 at)
    {
        var go = new GameObject("Coin");
        go.transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6f));
        CoinLook.Dress(go.transform);
        var body = go.AddComponent<Rigidbody>();
        body.mass = CoinMass;
        body.useGravity = false;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var shape = go.AddComponent<CylinderCollider>();
        shape.radius = CoinLook.Radius;
        shape.height = CoinLook.Thickness;
        // The trigger under a face touches the ground when that face is down: the face it names is up.
        FaceTrigger(go.transform, "HeadTrigger", head: true, -1f);
        FaceTrigger(go.transform, "TailTrigger", head: false, 1f);
        return go.AddComponent<FlipCoin>();
    }

    /// <summary>A thin box just outside one face, narrower than the coin so that a coin on its rim touches with neither.</summary>
    private static void FaceTrigger(Transform coin, string name, bool head, float side)
    {
        var go = new GameObject(name, coin);
        go.transform.localPosition = new Vector3(0f, side * (CoinLook.Thickness / 2f + 0.02f), 0f);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1f, 0.05f, 1f);
        go.AddComponent<CoinSideTrigger>().head = head;
    }

    private static GameObject CallButtons(Transform canvas, FlipCoin coin)
    {
        var group = new GameObject("CallButtons", canvas);
        group.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(620, 220));
        UiKit.Panel("Back", group.transform, Vector2.Zero, new Vector2(600, 200), Palette.Cream, 36f).outline = 4f;
        UiKit.Label("Prompt", group.transform, FlipTexts.CallPrompt, 34f, new Vector2(0, 55), new Vector2(560, 50), Palette.Blue);
        UiKit.Button("HeadButton", group.transform, FlipTexts.Head, new Vector2(-140, -30), () => coin.OnPlayerSelectSide(1), color: Palette.Blue, outline: true);
        UiKit.Button("TailButton", group.transform, FlipTexts.Tail, new Vector2(140, -30), () => coin.OnPlayerSelectSide(0), color: Palette.Blue, outline: true);
        group.AddComponent<PopIn>();
        group.SetActive(false);
        return group;
    }

    /// <summary>The called face under the tosser's banner: blue at the top left, red at the top right.</summary>
    private static void CallLabels(ModeScene scene)
    {
        scene.shell.playerCoinSide = CallLabel(scene.canvas, "PlayerCoinSide", FlipTexts.YouCalled, new Vector2(0f, 1f), new Vector2(170, -190), Palette.Blue);
        scene.shell.aiCoinSide = CallLabel(scene.canvas, "AiCoinSide", FlipTexts.ComputerCalled, new Vector2(1f, 1f), new Vector2(-170, -190), Palette.Red);
    }

    private static Text CallLabel(Transform canvas, string name, string caption, Vector2 anchor, Vector2 position, Color color)
    {
        var label = UiKit.Label(name, canvas, FlipTexts.Head, 36f, color: Color.white);
        label.rectTransform.Place(anchor, position, new Vector2(240, 64));
        var pill = label.gameObject.AddComponent<Image>();
        pill.color = color;
        pill.cornerRadius = 32f;
        pill.shadow = true;
        pill.raycastTarget = false;
        UiKit.Label("Caption", label.transform, caption, 22f, new Vector2(0, 48), new Vector2(260, 30), color);
        label.gameObject.AddComponent<PopIn>();
        label.gameObject.SetActive(false);
        return label;
    }

    private static (Text landed, Text move) LandingLabels(Transform canvas)
    {
        var landed = UiKit.Label("LandedLabel", canvas, "", 96f, color: Palette.Gold, outline: true);
        landed.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(600, 120));
        landed.gameObject.AddComponent<PopIn>();
        landed.gameObject.SetActive(false);
        var move = UiKit.Label("MoveLabel", canvas, "", 44f, color: Color.white, outline: true);
        move.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(600, 70));
        move.gameObject.AddComponent<PopIn>();
        move.gameObject.SetActive(false);
        return (landed, move);
    }
}
