/*
 * Assembles the wheel screen and wires it to FortuneWheelManager, which runs the spin. Build
 * creates the managers and the canvas, and Wheel, Sector, Paint and Wedge make the disc, its
 * pictures and its locks. They all take angles from FortuneWheelManager.Sectors, so the painted
 * wedges, the pictures and the landing angle agree. The manager's Start reads the coin fields, the
 * listed sectors and the locks, so these must be filled in before it runs.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Shell;

/// <summary>
/// Builds the fortune wheel's screen: the wheel with its seven mode sectors and their locks, the pointer at
/// the top, the spin button at the hub, the coin count and the way home.
/// </summary>
public static class FortuneWheelScene
{
    public const int SceneIndex = 13;
    /// <summary>
    /// Sizes the rim, the ring of pictures and the pointer: 500 gives a rim of 536, pictures 160
    /// from the centre and the pointer at 254.
    /// </summary>
    public const float WheelSize = 500f;
    /// <summary>The wheel's listed sectors for the first visits: Three Tac Toe, then Four in a Row.</summary>
    public static readonly int[] ListedSectors = [1, 2];

    /// <summary>
    /// Handed out in order of angle, not by sector number, and repeated from the start if there are
    /// more sectors than colours.
    /// </summary>
    private static readonly Color[] SectorColors =
        [Palette.Sky, Palette.Pink, Palette.Mint, Palette.Gold, Palette.Grape, Palette.Orange, Color.Hex("#7FA6F2")];

    public static void Build(HostOptions options)
    {
        RenderSettings.current.skyTop = Color.Hex("#9B7BEA");
        RenderSettings.current.skyBottom = Color.Hex("#FFD6E8");
        Stage.Camera(new Vector3(0f, 2.4f, 9f), new Vector3(0f, 1.5f, 0f));
        PresentationKit.AddTo();
        var canvas = UiKit.Canvas();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.modeString = ModeString.Fortune_Wheel;
        new GameObject("ShopManager").AddComponent<ShopManager>();
        manager.transitionAnim = ScreenTransition.Build();

        var wheel = new GameObject("FortuneWheel").AddComponent<FortuneWheelManager>();
        wheel.gameObject.AddComponent<AudioSource>();
        wheel.spinSound = SoundClips.Current[SoundNames.WheelSpin];
        // The wheel plays "Out" on this same transition after a landing, before it loads the
        // mode's scene.
        wheel.transitionAnim = manager.transitionAnim;
        wheel.sceneNumbers = [.. ListedSectors];
        // Only the coin total is used from the loaded data; the manager's Start writes it into the
        // counter made next.
        wheel.CurrentCoinsAmount = SaveSystem.LoadGMData(new ShopData(), GameManager.LegendaryCount).totalCoin;
        wheel.CurrentCoinsText = UiKit.Counter("CoinCounter", canvas.transform, Icons.Current.Coin, new Vector2(130, -60), new Vector2(0f, 1f));
        UiKit.Label("Title", canvas.transform, CollectionTexts.WheelTitle, 56f, new Vector2(0, 300), new Vector2(600, 80), Color.white, true);
        UiKit.Label("Hint", canvas.transform, CollectionTexts.WheelHint, 26f, new Vector2(0, -320), new Vector2(700, 40), Palette.Ink);
        Wheel(canvas.transform, wheel);
        var home = UiKit.RoundButton("HomeButton", canvas.transform, Icons.Current.Home, new Vector2(70, 70), () => GoHome(wheel),
            Palette.Orange, Vector2.Zero);
        BackKey.AddTo(canvas, BackKey.Always(() => GoHome(wheel)));
        HelpCard.AddTo(canvas.transform, new HelpTexts("collection.wheelTitle", "collection.wheelHint", "help.keys.screens"), new Vector2(170, 70), Vector2.Zero);
        home.gameObject.AddComponent<PopIn>();
        // Starts empty and hidden; the manager's Award sets the text and activates it, and that
        // activation starts the PopIn.
        wheel.landedLabel = UiKit.Label("Landed", canvas.transform, "", 60f, new Vector2(0, -10), new Vector2(700, 90), Color.white, true);
        wheel.landedLabel.gameObject.AddComponent<PopIn>();
        wheel.landedLabel.gameObject.SetActive(false);
        if (options.Autoplay) canvas.AddComponent<AutoPresser>().buttons.Add(() => wheel.TurnButton?.gameObject);
    }

    /// <summary>Home, unless the wheel has been turned: a spin always ends in the mode it lands on.</summary>
    private static void GoHome(FortuneWheelManager wheel)
    {
        // _isStarted drops to false as soon as the wheel stops, but the button stays off, so the
        // second test still blocks leaving while the landed scene is about to open.
        if (wheel._isStarted || wheel.TurnButton is { interactable: false }) return;
        // Stops a spin from starting during the way out, and makes a second press of home or back
        // return early above.
        wheel.TurnButton!.interactable = false;
        ScreenTransition.LoadAfterOut(wheel, ModeCatalogue.HomeScene);
    }

    /// <summary>
    /// The pointer and the button hang on the rim, not on the circle, so they stand still while the
    /// circle turns.
    /// </summary>
    private static void Wheel(Transform canvas, FortuneWheelManager wheel)
    {
        var rim = UiKit.Disc("Rim", canvas, new Vector2(0, -10), WheelSize + 36f, Palette.Cream);
        rim.shadow = true;
        var circle = UiKit.Picture("Circle", rim.transform, Paint(), Vector2.Zero, new Vector2(WheelSize));
        wheel.Circle = circle.transform;
        // Sectors go in by number because each one appends its lock to unlockAnim, which the
        // manager indexes by sector number.
        for (var i = 0; i < FortuneWheelManager.Sectors.Count; i++) Sector(circle.transform, wheel, i);
        UiKit.Picture("Pointer", rim.transform, Icons.Current.Arrow, new Vector2(0, WheelSize / 2f + 4f), new Vector2(72, 72));
        var spin = UiKit.Button("TurnButton", rim.transform, CollectionTexts.Spin, Vector2.Zero, wheel.TurnWheel, new Vector2(140, 140),
            Palette.Red, 40f, outline: true);
        spin.GetComponent<Image>()!.shape = ImageShape.Circle;
        // TurnWheel looks for this Animator to set "Pressed".
        spin.gameObject.AddComponent<Animator>();
        spin.gameObject.AddComponent<DimmedWhenOff>();
        Motion.Pulse(spin.gameObject);
        wheel.TurnButton = spin;
    }

    /// <summary>A sector's mode picture on the wheel, upright towards the rim, with its lock over it.</summary>
    private static void Sector(Transform circle, FortuneWheelManager wheel, int sector)
    {
        var (angle, mode) = FortuneWheelManager.Sectors[sector];
        var turn = angle * MathF.PI / 180f;
        // Angles run counter-clockwise from the top: 90 degrees gives (-1, 0), so the picture sits
        // 160 to the left of the centre.
        var at = new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * WheelSize * 0.32f;
        var scene = ModeCatalogue.SceneOf(mode);
        var picture = UiKit.Picture("Sector" + sector, circle, ModePictures.Current[ModeCatalogue.ModeNumberOfScene(scene)], at, new Vector2(96, 96));
        // The wheel comes to rest turned by minus this angle, plus whole turns, so the landed
        // picture ends upright under the pointer.
        picture.transform.localRotation = Euler.ToQuaternion(0f, 0f, angle);
        var lockDisc = UiKit.Disc("Lock", picture.transform, Vector2.Zero, 84f, Palette.Ink.WithAlpha(0.75f));
        UiKit.Picture("Padlock", lockDisc.transform, Icons.Current.Lock, Vector2.Zero, new Vector2(56, 56));
        var anim = lockDisc.gameObject.AddComponent<Animation>();
        // Award plays this clip by the name "Close": the lock swells to 1.3, shrinks to nothing,
        // and ClampForever holds it there.
        anim.AddClip(new AnimationClip("Close", 0.5f) { wrapMode = WrapMode.ClampForever }.Track("", AnimProperty.LocalScale,
            (0f, Vector3.One), (0.15f, new Vector3(1.3f)), (0.5f, Vector3.Zero)));
        wheel.unlockAnim.Add(anim);
    }

    /// <summary>The wheel's face: one candy wedge per sector, split halfway between neighbouring sectors.</summary>
    private static Sprite Paint()
    {
        const int size = 400;
        var p = new SpritePainter(size, size);
        var c = size / 2f;
        // Sorted by angle so that entries next to each other are neighbours on the wheel, whatever
        // their sector numbers.
        var order = Enumerable.Range(0, FortuneWheelManager.Sectors.Count).OrderBy(i => FortuneWheelManager.Sectors[i].angle).ToArray();
        for (var k = 0; k < order.Length; k++)
        {
            var angle = FortuneWheelManager.Sectors[order[k]].angle;
            // The first and last sectors are neighbours across the top, so a full turn is taken
            // off or added: a last angle of 300 counts as -60 before a first of 0, putting their
            // border at -30.
            var before = k == 0 ? FortuneWheelManager.Sectors[order[^1]].angle - 360f : FortuneWheelManager.Sectors[order[k - 1]].angle;
            var after = k == order.Length - 1 ? FortuneWheelManager.Sectors[order[0]].angle + 360f : FortuneWheelManager.Sectors[order[k + 1]].angle;
            p.Polygon(SectorColors[k % SectorColors.Length], Wedge(c, (angle + after) / 2f, (before + angle) / 2f));
        }
        p.Ring(c, c, c - 3f, 6f, Color.white.WithAlpha(0.9f));
        return p.ToSprite("Wheel");
    }

    /// <summary>The wedge between two wheel angles (degrees, counter-clockwise from the top), from its high edge down to its low one.</summary>
    private static Vector2[] Wedge(float c, float from, float to)
    {
        const int steps = 8;
        // The centre plus nine points along the arc, since both ends are included.
        var corners = new Vector2[steps + 2];
        corners[0] = new Vector2(c, c);
        for (var s = 0; s <= steps; s++)
        {
            var a = (from + (to - from) * s / steps) * MathF.PI / 180f;
            // The picture's rows run downwards: a wheel angle turning left from the top moves to smaller x.
            corners[s + 1] = new Vector2(c - MathF.Sin(a) * c, c - MathF.Cos(a) * c);
        }
        return corners;
    }
}
