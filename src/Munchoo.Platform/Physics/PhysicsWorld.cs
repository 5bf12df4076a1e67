namespace Munchoo.Platform;

/// <summary>Rigid bodies, contacts, triggers and ray casts of one world (placeholder until the physics lands).</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step(float dt) { }

    internal void ResetContacts() { }

    /// <summary>Sends touch-down and touch-up to the nearest touch volume under the pointer (when the UI did not take it).</summary>
    internal void DispatchTouch() { _ = world; }

    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        return false;
    }

    public void Dispose() { }
}
