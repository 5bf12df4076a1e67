using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// Shuts a character's eyes while its clips squash the "Eyes" point flat (a blink, the moment of impact, a
/// faint), by showing the face drawn with shut eyes: the whole character stays one mesh, one draw.
/// </summary>
public sealed class FaceBlink : Behaviour
{
    public MeshRenderer? face;
    public Transform? eyes;
    public Mesh? open;
    public Mesh? shut;

    protected override void LateUpdate()
    {
        if (face is null || eyes is null) return;
        face.mesh = eyes.localScale.Y < 0.5f ? shut : open;
    }
}
