/*
 * Assembles the tournament scene in code and hands the created objects to the managers that run
 * it. Build makes the stage, the canvas and the managers first, because the later builders store
 * references and button handlers on them. The canvas layers are then added from back to front: the
 * screen with badges and slots, the fly layer for score sparks, the search panel and the verdict
 * panels. Sparks start at the slots' centres and head for the score points, which works only while
 * the screen and fly layers cover the same area.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>
/// Builds the tournament scene: a little stage with the player's and the opponent's characters, and over it
/// the screen of the three mode slots, the badges and scores, the opponent search, the verdict and the rank
/// ladder, all wired to <see cref="MatchManager"/>, <see cref="MatchUiManager"/> and the scene's <see cref="GameManager"/>.
/// </summary>
public static partial class TournamentScene
{
    /// <summary>The first six tournaments: the flagship first, then one or two new modes each time.</summary>
    public static readonly Vector3[] FixedPatterns =
    [
        new(0, 5, 2), new(0, 3, 4), new(5, 6, 8), new(2, 7, 0), new(1, 3, 5), new(4, 6, 7),
    ];

    public static void Build(HostOptions options)
    {
        RenderSettings.current.skyTop = Color.Hex("#8CC8FF");
        RenderSettings.current.skyBottom = Color.Hex("#FFE3C2");
        var stage = Stage.Build();
        PresentationKit.AddTo();
        var canvas = UiKit.Canvas();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("ShopManager").AddComponent<ShopManager>();
        manager.transitionAnim = ScreenTransition.Build();
        var ui = canvas.AddComponent<MatchUiManager>();
        BackKey.AddTo(canvas, BackKey.Always(ui.GoToHomeScreen));
        HelpCard.AddTo(canvas.transform, new HelpTexts("help.tournamentTitle", "help.rules.tournament", "help.keys.screens"), new Vector2(70, 70), Vector2.Zero);
        CheckInternetStatus.AddTo(canvas);
        ui.modeNames = [.. ModePictures.Names];
        var match = new GameObject("MatchManager").AddComponent<MatchManager>();
        match.isMatchScene = true;
        // The spread copies the triples, so a change to the manager's collection leaves
        // FixedPatterns as it is.
        match.fixedModePatterns = [.. FixedPatterns];
        // Vector3 holds floats, so each mode number is cast back: the first triple becomes 0, 5,
        // 2, one mode per slot.
        match.currentModePattern = [(int)FixedPatterns[0].X, (int)FixedPatterns[0].Y, (int)FixedPatterns[0].Z];
        // Player first, opponent second, the same order as the score targets in BuildFlyLayer.
        match.SkinActivators = [stage.player, stage.opponent];
        match.CelebrationParticles = [stage.playerConfetti, stage.opponentConfetti];
        // The inner call runs first and returns the fly layer, which therefore lies above the
        // screen; the search and verdict panels follow and cover both.
        BuildFlyLayer(BuildScreen(canvas.transform, ui, manager, match), match);
        SearchPanel.Build(canvas.transform, ui);
        VerdictPanels.Build(canvas.transform, ui, manager);
        // The button is looked up each time the condition is asked, so a hidden start button makes
        // it false.
        RatingWhenCalm.AddTo(canvas.transform, manager.gameObject, () => ui.StartModeButton is { activeInHierarchy: true });
        if (options.Autoplay) TournamentAutoplay.Attach(ui);
    }

    /// <summary>
    /// Builds the slot screen, then returns the separate fly layer created after it, not the screen
    /// itself.
    /// </summary>
    private static Transform BuildScreen(Transform canvas, MatchUiManager ui, GameManager manager, MatchManager match)
    {
        var screen = UiKit.Layer("Screen", canvas);
        Badges.Build(screen.transform, ui, manager, match);
        Slots.Build(screen.transform, ui);
        ui.StartModeButton = UiKit.Button("StartModeButton", screen.transform, "tournament.play", new Vector2(0, -285), ui.ClickOnStart, new Vector2(300, 92),
            Palette.Mint, 44f, outline: true).gameObject;
        ui.StartModeButton.AddComponent<PopIn>();
        // Hidden until other code shows it.
        ui.StartModeButton.SetActive(false);
        UiKit.RoundButton("HomeButton", screen.transform, Icons.Current.Home, new Vector2(70, 70), ui.GoToHomeScreen, Palette.Orange, Vector2.Zero);
        return UiKit.Layer("FlyLayer", canvas).transform;
    }

    /// <summary>The result sparks of the three slots and the two score points they fly to, in one frame of reference.</summary>
    private static void BuildFlyLayer(Transform fly, MatchManager match)
    {
        match.particleTargetPoints =
        [
            UiKit.Point("PlayerScoreTarget", fly, Badges.PlayerScoreAt).transform,
            UiKit.Point("OpponentScoreTarget", fly, Badges.OpponentScoreAt).transform,
        ];
        // A single hit picture serves the sparks of all slots, so two sparks landing together
        // would share it.
        var hit = UiKit.Picture("ScoreHit", fly, ModePictures.Current.ResultMark(2), Vector2.Zero, new Vector2(90, 90), false).gameObject;
        // Within 0.45 seconds the picture grows from 0.6 to 2.2 times its size while its alpha
        // falls from 0.9 to 0, so it ends invisible.
        hit.AddComponent<Animation>().AddClip(new AnimationClip("Hit", 0.45f)
            .Track("", AnimProperty.LocalScale, (0f, new Vector3(0.6f)), (0.45f, new Vector3(2.2f)))
            .ScalarTrack("", AnimProperty.Alpha, (0f, 0.9f), (0.45f, 0f)));
        hit.AddComponent<PlayOnShow>().clip = "Hit";
        match.modeUpdateScoreIndicators = Enumerable.Range(0, MatchManager.SlotCount).Select(slot => (GameObject?)Spark(fly, slot, hit)).ToList();
    }

    /// <summary>
    /// Makes the spark for one slot; its index in the manager's list is the slot number.
    /// </summary>
    private static GameObject Spark(Transform fly, int slot, GameObject hit)
    {
        var spark = UiKit.Point("Spark" + slot, fly, Slots.CenterOf(slot));
        // Switched off before the mover is added, so the mover has its hit effect and trail
        // pictures before the spark is first shown.
        spark.SetActive(false);
        var mover = spark.AddComponent<ParticleMoveToTarget>();
        mover.hitEffect = hit;
        // Trails 0 and 1 carry the result marks of the same codes; both start hidden, so showing
        // the spark alone displays neither.
        mover.PlayerParticleList = Enumerable.Range(0, 2)
            .Select(side => (GameObject?)UiKit.Picture("Trail" + side, spark.transform, ModePictures.Current.ResultMark(side), Vector2.Zero, new Vector2(64, 64), false).gameObject)
            .ToList();
        return spark;
    }
}
