namespace Munchoo.Platform;

/// <summary>Draws a mesh with a material at the object's transform while the object is shown.</summary>
public sealed class MeshRenderer : Component
{
    private Material? own;

    public Mesh? mesh { get; set; }
    public bool enabled { get; set; } = true;
    /// <summary>Drawn after opaque geometry, back to front (for see-through materials).</summary>
    public bool transparent { get; set; }

    /// <summary>Backend-owned state of this renderer's draws; opaque to the game.</summary>
    public object? gpuHandle { get; set; }

    /// <summary>The material shared with every copy of the template.</summary>
    public Material? sharedMaterial { get; set; }

    /// <summary>This renderer's own material: the shared one is copied on first use, so changes stay local.</summary>
    public Material material
    {
        get
        {
            if (own is null || !ReferenceEquals(own, sharedMaterial))
            {
                own = (sharedMaterial ?? new Material(Color.white)).Copy();
                sharedMaterial = own;
            }
            return own;
        }
        set { own = value; sharedMaterial = value; }
    }

    internal override void OnAttached()
    {
        gameObject.world.registry.renderers.Add(this);
        if (gameObject.activeInHierarchy) gameObject.world.registry.SetShown(this, true);
    }

    internal override void OnDetached()
    {
        gameObject.world.registry.renderers.Remove(this);
        gameObject.world.registry.SetShown(this, false);
    }

    internal override void OnHierarchyActiveChanged(bool active) => gameObject.world.registry.SetShown(this, active);
    // A copy is seen from its own side: it starts without the back end's state of the original.
    internal override void OnCloned()
    {
        own = null;
        gpuHandle = null;
    }
}
