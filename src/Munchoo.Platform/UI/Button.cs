using System.Numerics;

namespace Munchoo.Platform;

/// <summary>Receives the primary touch when it goes down on a UI element at or below this component.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 screen);
    /// <summary>The touch that went down here was released; <paramref name="over"/> tells whether it still was over this element.</summary>
    void OnPointerUp(Vector2 screen, bool over);
}

/// <summary>Receives the movement of a touch that went down on it (scrolled lists).</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 screenDelta);
}

/// <summary>
/// A button: clicked when a touch that went down on it is released over it. It grows a little under the
/// pointer and dips while pressed. A button that is not <see cref="interactable"/> still blocks the touch
/// but ignores it.
/// </summary>
public sealed class Button : Behaviour, IPointerHandler
{
    private readonly List<Action> listeners = new();
    private bool pressed;

    public bool interactable { get; set; } = true;
    public bool isPressed => pressed;
    public int clickCount { get; private set; }

    public void AddListener(Action handler) => listeners.Add(handler);

    /// <summary>A handler with an int argument fixed when the button is authored (reward ids, slots).</summary>
    public void AddListener(Action<int> handler, int argument) => listeners.Add(() => handler(argument));

    public void RemoveAllListeners() => listeners.Clear();

    public void OnPointerDown(Vector2 screen) => pressed = interactable;

    public void OnPointerUp(Vector2 screen, bool over)
    {
        var click = pressed && over && interactable;
        pressed = false;
        if (click) Click();
    }

    /// <summary>Runs the handlers as a click would (used by the autoplay bot and by keyboard shortcuts).</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        clickCount++;
        foreach (var handler in listeners.ToArray()) handler();
    }

    protected override void Update()
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        var hovered = interactable && World.Current.ui.IsHovered(this);
        var target = pressed ? 0.93f : hovered ? 1.06f : 1f;
        rt.feedbackScale += (target - rt.feedbackScale) * Math.Min(1f, Time.unscaledDeltaTime * 18f);
    }

    protected override void OnDisable()
    {
        pressed = false;
        var rt = GetComponent<RectTransform>();
        if (rt is not null) rt.feedbackScale = 1f;
    }
}
