using System.Globalization;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>A frame-rate label: the smoothed frame time, shown as frames per second.</summary>
public sealed class FPSDisplay : Behaviour
{
    public Text? text;
    private float deltaTime;

    protected internal override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (text is not null && deltaTime > 0f) text.text = string.Format(CultureInfo.InvariantCulture, "({0:0.} fps)", 1f / deltaTime);
    }
}
