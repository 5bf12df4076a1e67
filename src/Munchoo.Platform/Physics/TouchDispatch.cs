namespace Munchoo.Platform;

/// <summary>
/// Touches on the 3D world: a touch that goes down (and that the UI did not take) is cast from the main camera
/// through the pointer, and the nearest collider's object hears <see cref="Behaviour.OnTouchDown"/>; when that
/// touch is released, the same object hears <see cref="Behaviour.OnTouchUp"/>, wherever the pointer is then.
/// </summary>
internal sealed class TouchDispatch
{
    private readonly List<Behaviour> listeners = new();
    private GameObject? pressed;

    internal void Dispatch(World world, PhysicsWorld physics)
    {
        if (world.touchDown) Press(world, physics);
        else if (world.touchUp && pressed is { } target)
        {
            pressed = null;
            Send(target, down: false);
        }
    }

    internal void Reset() => pressed = null;

    private void Press(World world, PhysicsWorld physics)
    {
        pressed = null;
        var camera = Camera.main;
        if (camera is null) return;
        var ray = camera.ScreenPointToRay(world.touchPosition);
        if (!physics.Raycast(ray, out var hit, camera.farClipPlane, LayerMask.Everything)) return;
        pressed = hit.collider.gameObject;
        Send(pressed, down: true);
    }

    private void Send(GameObject target, bool down)
    {
        if (!target.activeInHierarchy) return;
        listeners.Clear();
        foreach (var c in target.Components)
            if (c is Behaviour b) listeners.Add(b);
        foreach (var b in listeners)
        {
            if (!b.isActiveAndEnabled) continue;
            if (down) b.RunOnTouchDown();
            else b.RunOnTouchUp();
        }
        listeners.Clear();
    }
}
