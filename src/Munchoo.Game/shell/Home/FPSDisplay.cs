using Munchoo.Platform;
using Munchoo.Game.Services;

namespace Munchoo.Game.Shell;

/// <summary>A frame-rate label: the smoothed frame time, shown as frames per second when the player asked for it in the settings.</summary>
public sealed class FPSDisplay : Behaviour
{
    public Text? text;
    private float deltaTime;
    private int shown = -1;

    protected override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (text is null) return;
        text.enabled = PlayerSettings.showFps;
        if (!text.enabled || deltaTime <= 0f) return;
        // Formatting allocates a string, so it happens only when the rounded figure moves.
        var fps = (int)MathF.Round(1f / deltaTime, MidpointRounding.AwayFromZero);
        if (fps == shown) return;
        shown = fps;
        text.text = Strings.Format("home.fps", fps);
    }
}
