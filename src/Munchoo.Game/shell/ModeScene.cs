using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;

namespace Munchoo.Game.Shell;

/// <summary>
/// What every mode scene is built on: a framed camera, the key light, a canvas with
/// the turn banners, the hand pointer, the result panels, the leave question and the screen transition, and the scene's
/// <see cref="GameManager"/> wired to them. A board builder adds its ground, its pieces and its controller.
/// </summary>
public sealed class ModeScene
{
    public required ModeDefinition row { get; init; }
    public required GameManager manager { get; init; }
    /// <summary>What a mode's builder may reach of the shell: the seam, never the manager behind it.</summary>
    public IModeShell shell => manager;
    public required Transform canvas { get; init; }
    public required CameraFraming framing { get; init; }

    /// <summary>Builds the shared part of the scene of <paramref name="row"/>. The camera looks down at <paramref name="pitch"/> degrees.</summary>
    public static ModeScene Build(ModeDefinition row, GameModes gameMode, float pitch = 58f)
    {
        var framing = AddCamera(pitch);
        PresentationKit.AddTo();
        var canvas = UiKit.Canvas();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.gameMode = gameMode;
        manager.modeString = row.mode;
        new GameObject("ShopManager").AddComponent<ShopManager>();
        BuildUi(canvas.transform, manager);
        manager.rateusManager = RateusPanel.Build(canvas.transform, manager.gameObject);
        CheckInternetStatus.AddTo(manager.gameObject);
        manager.transitionAnim = ScreenTransition.Build();
        manager.leaveQuestion = QuestionCard.Build("LeaveQuestion", canvas.transform, PlayerTexts.LeaveQuestion, PlayerTexts.LeaveCounts,
            PlayerTexts.Leave, manager.LeaveRound);
        BackKey.AddTo(manager.gameObject, manager.leaveQuestion.StaysOnBack(), manager.DismissTutorial, BackKey.Always(manager.AskToLeave));
        HelpCard.AddTo(canvas.transform, new HelpTexts(row.nameKey, row.help.rules, row.help.keys), new Vector2(230, 56), Vector2.Zero);
        return new ModeScene { row = row, manager = manager, canvas = canvas.transform, framing = framing };
    }

    /// <summary>The row's rules card over everything the builder laid: the last thing a mode's builder adds.</summary>
    public void AddRulesCard()
    {
        if (row.rulesCard is { } build) manager.tutorialPanel = build(this);
    }

    /// <summary>The canvas, back to front: play, then the results, then the counters they pay into.</summary>
    private static void BuildUi(Transform canvas, GameManager manager)
    {
        TurnBanners.Build(canvas, manager);
        OpponentBadge.Build(canvas, manager);
        manager.HandImage = HandPointer.Build(canvas);
        UiKit.Button("HomeButton", canvas, "scene.home", new Vector2(100, 56), manager.AskToLeave, new Vector2(160, 64), anchor: Vector2.Zero);
        ResultPanels.Build(canvas, manager);
        UnlockSliderUi.Build(canvas, manager);
        CounterBar.Build(canvas, manager);
        TicketRewardUi.Build(canvas, manager, canvas.Find("TicketCounter")!.gameObject.GetComponent<RectTransform>()!);
        Notices.BuildModeUnlocked(canvas, manager);
    }

    /// <summary>The playing surface: a thick rounded slab whose top is at height 0, tagged "Ground" with a collider.</summary>
    public GameObject AddGround(Vector3 size, Color color)
    {
        var ground = new GameObject("Ground") { tag = "Ground" };
        ground.AddComponent<MeshRenderer>().mesh = Primitives.Slab(size.X, size.Y, size.Z, Math.Min(size.X, size.Z) * 0.08f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(color) { smoothness = 0.2f };
        ground.transform.position = new Vector3(0, -size.Y / 2f, 0);
        ground.AddComponent<BoxCollider>().size = size;
        return ground;
    }

    /// <summary>Asks the camera to keep this box of the world whole in view.</summary>
    public void Frame(Vector3 center, Vector3 halfExtents)
    {
        framing.center = center;
        framing.halfExtents = halfExtents;
    }

    private static CameraFraming AddCamera(float pitch)
    {
        var camera = SceneBasics.CameraAndLight();
        camera.transform.rotation = Euler.ToQuaternion(-pitch, 0f, 0f);
        return camera.gameObject.AddComponent<CameraFraming>();
    }
}
