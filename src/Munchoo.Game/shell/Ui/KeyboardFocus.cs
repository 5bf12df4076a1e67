using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// Buttons without the mouse, on every screen and panel: Tab and Shift+Tab move a ring over the buttons a click
/// could reach now (not those under a card), in reading order, and Enter presses the one in the ring. With no
/// ring, Enter presses the only button of the card over the screen (a rules card's "Got it"). A press of the mouse puts the ring away.
/// Lives for the whole run, on a canvas drawn over every scene's.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    private const float Padding = 10f;

    [ThreadStatic] public static KeyboardFocus? instance;

    public Button? focused { get; private set; }
    public Image? ring;
    private readonly List<Button> reachable = new();

    public static KeyboardFocus Create()
    {
        var canvas = UiKit.Canvas("FocusCanvas", sortingOrder: 1000);
        var focus = canvas.AddComponent<KeyboardFocus>();
        focus.ring = UiKit.Panel("FocusRing", canvas.transform, Vector2.Zero, Vector2.One, Color.white.WithAlpha(0f), anchor: Vector2.Zero);
        focus.ring.shadow = false;
        focus.ring.outline = 5f;
        focus.ring.outlineColor = Palette.Gold;
        focus.ring.gameObject.SetActive(false);
        return focus;
    }

    protected override void Awake() => RunWide.Claim(ref instance, this);

    protected override void OnDestroy() => RunWide.Release(ref instance, this);

    protected override void Update()
    {
        if (Input.touchDown) focused = null;
        if (Input.GetKeyDown(Key.Tab)) Step(Input.shift ? -1 : 1);
        else if (Input.GetKeyDown(Key.Enter)) Press();
        // A button a card has come over (or that went away) loses the ring: one hit test a frame, only while a ring shows.
        if (focused is { gameObject.activeInHierarchy: true, interactable: true } button && Reachable(button)) Follow(button);
        else Hide();
    }

    /// <summary>Moves the ring to the next (or, for a negative step, the previous) reachable button, round the end.</summary>
    public void Step(int step)
    {
        FindReachable();
        if (reachable.Count == 0)
        {
            focused = null;
            return;
        }
        var at = focused is null ? -1 : reachable.IndexOf(focused);
        var next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : ((at + step) % reachable.Count + reachable.Count) % reachable.Count;
        focused = reachable[next];
    }

    private void Press()
    {
        FindReachable();
        var button = focused is not null && reachable.Contains(focused) ? focused
            // Only while a card lies over the scene: otherwise Enter belongs to the scene (a board's cursor).
            : !PlayKeys.Free && reachable.Where(OnCard).ToList() is [var only] ? only : null;
        if (button is null) return;
        button.Click();
        PlayKeys.Take(Key.Enter);
    }

    /// <summary>The buttons a click would reach now, top row first and left to right in a row.</summary>
    private void FindReachable()
    {
        reachable.Clear();
        foreach (var button in GameObject.FindObjectsOfType<Button>())
            if (button.interactable && Reachable(button)) reachable.Add(button);
        reachable.Sort(static (a, b) =>
        {
            Vector2 pa = a.GetComponent<RectTransform>()!.screenCenter, pb = b.GetComponent<RectTransform>()!.screenCenter;
            // Buttons within a few pixels of one height are one row.
            return MathF.Abs(pa.Y - pb.Y) > 8f ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
    }

    /// <summary>Whether a click on the button's middle would reach it (nothing drawn over it takes the touch).</summary>
    private static bool Reachable(Button button) =>
        button.GetComponent<RectTransform>() is { } rt && World.Current.ui.HitTest(rt.screenCenter) is { } hit && Within(hit.transform, button.transform);

    private static bool OnCard(Button button)
    {
        for (var t = button.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.name == "Card") return true;
        return false;
    }

    private static bool Within(Transform? t, Transform ancestor)
    {
        for (; t is not null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    private void Follow(Button button)
    {
        if (ring is null || button.GetComponent<RectTransform>() is not { } rt) return;
        var corners = rt.GetScreenCorners();
        Vector2 min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        Vector2 max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        var scale = Canvas.ScaleFactor;
        var size = (max - min) / scale + new Vector2(2 * Padding);
        ring.rectTransform.Place(Vector2.Zero, (min + max) / 2f / scale, size);
        if (button.GetComponent<Image>() is { } image)
        {
            ring.shape = image.shape;
            ring.cornerRadius = image.shape == ImageShape.Circle ? size.Y / 2f : image.cornerRadius + Padding;
        }
        // It breathes like the other things to press, in real time, so it also does over a paused game.
        ring.transform.localScale = new Vector3(1f + 0.025f * (1f - MathF.Cos(Time.unscaledTime * MathF.Tau / 1.2f)));
        ring.gameObject.SetActive(true);
    }

    private void Hide()
    {
        focused = null;
        if (ring is { gameObject.activeSelf: true }) ring.gameObject.SetActive(false);
    }
}
