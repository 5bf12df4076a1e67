using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The strength of the swipe under way, as a bar that fills with it, over the marks of the two bands of
/// strength that can land a bottle standing (see <see cref="FlipBottleManager.SwipeValue"/>).
/// </summary>
public sealed class PowerMeter : Behaviour
{
    /// <summary>The swipe, in screen pixels, that fills the bar.</summary>
    public const float FullPixels = 1000f;
    public static readonly (float from, float to)[] GoodBands = [(400f, 580f), (800f, 940f)];
    private static readonly Vector2 Size = new(34, 420);

    public Image? fill;

    public float shown => fill?.fillAmount ?? 0f;

    public static PowerMeter Build(Transform canvas)
    {
        // Upright beside the bottle, as the swipe goes: it fills from the bottom.
        var track = UiKit.Panel("PowerMeter", canvas, new Vector2(160, 20), Size, Palette.Grey.WithAlpha(0.5f), Size.X / 2f, new Vector2(0f, 0.5f));
        foreach (var (from, to) in GoodBands)
        {
            var height = Size.Y * (to - from) / FullPixels;
            var centre = -Size.Y / 2f + Size.Y * (from + to) / 2f / FullPixels;
            UiKit.Panel("GoodBand", track.transform, new Vector2(0, centre), new Vector2(Size.X, height), Palette.Reward, 6f).shadow = false;
        }
        var fill = UiKit.Panel("Fill", track.transform, Vector2.Zero, Size, Palette.Blue.WithAlpha(0.75f), Size.X / 2f);
        fill.shadow = false;
        fill.shape = ImageShape.Rectangle;
        fill.filled = true;
        fill.fillMethod = FillMethod.Vertical;
        var meter = track.gameObject.AddComponent<PowerMeter>();
        meter.fill = fill;
        track.gameObject.SetActive(false);
        return meter;
    }

    public void Show(float pixels)
    {
        if (fill is not null) fill.fillAmount = Math.Clamp(pixels / FullPixels, 0f, 1f);
    }
}

/// <summary>
/// The board in small, in a corner of the bottle view: the camera is on the player's bottle while the computer
/// places its pieces, so each of them pops in here as it lands.
/// </summary>
public sealed class MiniBoard : Behaviour
{
    private const float Cell = 56f;

    public readonly List<Image> discs = new();
    private readonly List<(Side owner, int size)> shownCells = new();

    public static MiniBoard Build(Transform canvas)
    {
        var panel = UiKit.Panel("MiniBoard", canvas, new Vector2(-130, 0), new Vector2(3 * Cell + 28, 3 * Cell + 62), Palette.Cream, 24f, new Vector2(1f, 0.5f));
        UiKit.Caption("Caption", panel.transform, "flip.miniBoard", 22f, new Vector2(0, 3 * Cell / 2f + 12), new Vector2(3 * Cell + 20, 28), Palette.Grey);
        var board = panel.gameObject.AddComponent<MiniBoard>();
        for (var cell = 0; cell < 9; cell++)
        {
            var at = new Vector2((cell % 3 - 1) * Cell, (1 - cell / 3) * Cell - 12);
            UiKit.Panel("Cell" + cell, panel.transform, at, new Vector2(Cell - 6, Cell - 6), Palette.Grey.WithAlpha(0.25f), 10f).shadow = false;
            var disc = UiKit.Disc("Piece" + cell, panel.transform, at, Cell - 10, Palette.Blue);
            disc.gameObject.AddComponent<PopIn>();
            disc.gameObject.SetActive(false);
            board.discs.Add(disc);
        }
        panel.gameObject.SetActive(false);
        return board;
    }

    protected override void LateUpdate()
    {
        if (FBGameController.instance.Live() is not { } board) return;
        var state = board.state;
        for (var cell = 0; cell < discs.Count && cell < state.CellCount; cell++)
        {
            var now = (state.OwnerOf(cell), state.SizeAt(cell));
            if (shownCells.Count <= cell) shownCells.Add((Side.None, 0));
            if (shownCells[cell] == now) continue;
            shownCells[cell] = now;
            Paint(discs[cell], now.Item1, now.Item2);
        }
    }

    private static void Paint(Image disc, Side owner, int size)
    {
        disc.gameObject.SetActive(false);
        if (owner == Side.None) return;
        disc.color = Palette.Side(owner == Side.Blue);
        disc.transform.localScale = Vector3.One;
        disc.rectTransform.sizeDelta = new Vector2(Cell - 10) * (0.4f + 0.2f * size);
        disc.gameObject.SetActive(true);
    }
}
