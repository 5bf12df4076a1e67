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

    public void Dispose() { }
}

/// <summary>A solid contact seen from one side.</summary>
public sealed class Collision
{
    public required GameObject gameObject { get; init; }
    public Collider? collider { get; init; }
    public Transform transform => gameObject.transform;
}

/// <summary>A shape that takes part in contacts, triggers, ray casts and touches.</summary>
public abstract class Collider : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }
}
