using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// The autoplay bot's hands on a screen: it presses the buttons a player would, each once it has been on
/// screen and pressable for a moment, the first of the list that is ready first.
/// </summary>
public sealed class AutoPresser : Behaviour
{
    public const float Patience = 0.8f;

    public List<Func<GameObject?>> buttons = new();
    private readonly Dictionary<Button, float> shownFor = new();

    protected override void Update()
    {
        foreach (var find in buttons)
        {
            if (find()?.GetComponent<Button>() is not { } button) continue;
            if (!button.isActiveAndEnabled || !button.interactable)
            {
                shownFor.Remove(button);
                continue;
            }
            var seconds = shownFor.GetValueOrDefault(button) + Time.unscaledDeltaTime;
            shownFor[button] = seconds;
            if (seconds < Patience) continue;
            shownFor.Remove(button);
            button.Click();
            return;
        }
    }
}
