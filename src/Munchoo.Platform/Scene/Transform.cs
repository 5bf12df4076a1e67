/*
 * Holds one node of the object tree as local position, rotation and scale, and works out its world
 * placement on demand. Setters write the local values and call MarkDirty, which spreads down to
 * the children; the next world read calls Refresh, which brings the parents up to date first.
 * World setters convert through the parent and end in the local ones. SetParent and
 * SetSiblingIndex keep the parent link and the parent's child list in step.
 */
using System.Numerics;

namespace Munchoo.Platform;

/// <summary>
/// Position, rotation and scale in a parent-child tree. The world is right-handed with y up; an object's
/// <see cref="forward"/> is its local −z, as a camera looks. Euler angles are degrees, applied z, then x, then y.
/// World values are cached and recomputed only after something above changed.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is the sibling order that GetChild and SetSiblingIndex work with.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    /// <summary>
    /// Kept beside the matrix so that rotation can be read without separating it from scale.
    /// </summary>
    private Quaternion worldRot = Quaternion.Identity;
    private bool dirty = true;

    public Transform? parent { get; private set; }
    internal List<Transform> Children => children;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform root => parent is null ? this : parent.root;

    /// <summary>Bumped whenever this transform's world placement may have changed (the renderer and physics watch it).</summary>
    public int version { get; private set; }

    public Vector3 localPosition { get => localPos; set { localPos = value; MarkDirty(); } }
    public Quaternion localRotation { get => localRot; set { localRot = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => localScl; set { localScl = value; MarkDirty(); } }

    public Vector3 localEulerAngles { get => Euler.ToAngles(localRot); set => localRotation = Euler.ToQuaternion(value); }
    public Vector3 eulerAngles { get => Euler.ToAngles(rotation); set => rotation = Euler.ToQuaternion(value); }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return worldMatrix; } }

    public Vector3 position
    {
        get { Refresh(); return worldMatrix.Translation; }
        // Goes through the parent's inverse matrix: under a parent at x = 10 with scale 2, world x
        // = 14 is stored as local x = 2.
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        // World rotation is parent * local, so the parent's inverse is multiplied on the left.
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>
    /// Multiplies scales axis by axis up the chain and ignores rotations, so it is only approximate
    /// under a rotated parent with uneven scale.
    /// </summary>
    public Vector3 lossyScale => parent is null ? localScl : parent.lossyScale * localScl;

    public Vector3 forward => Vector3.Transform(-Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Rotates by the given degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRot * Euler.ToQuaternion(eulerDegrees);

    /// <summary>Rotates by <paramref name="degrees"/> about an axis given in world space.</summary>
    public void RotateAround(Vector3 worldAxis, float degrees) =>
        rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), degrees * MathF.PI / 180f) * rotation;

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target at the object's own position gives no direction to normalize, so the rotation
        // is kept.
        if (dir.LengthSquared() < 1e-12f) return;
        dir = Vector3.Normalize(dir);
        // Looking straight down gives a dot product of -1 with y up; no sideways axis can be built
        // from parallel vectors, so z stands in as up.
        if (MathF.Abs(Vector3.Dot(dir, Vector3.Normalize(worldUp))) > 0.9999f) worldUp = Vector3.UnitZ;
        rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, dir, worldUp));
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || newParent == this) return;
        // World placement and active state are read before relinking, because afterwards they
        // would follow the new parent.
        var pos = position;
        var rot = rotation;
        var scl = lossyScale;
        var wasActive = gameObject.activeInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        gameObject.world.OnReparented();
        if (worldPositionStays)
        {
            // The fields are written directly; the single MarkDirty below covers all three.
            localPos = newParent is null ? pos : newParent.InverseTransformPoint(pos);
            localRot = newParent is null ? rot : Quaternion.Inverse(newParent.rotation) * rot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Safe(scl.X, ps.X), Safe(scl.Y, ps.Y), Safe(scl.Z, ps.Z));
        }
        MarkDirty();
        // Callbacks run only if the move flipped the effective active state, so !wasActive is the
        // new state.
        if (wasActive != gameObject.activeInHierarchy) gameObject.world.PropagateActive(gameObject, !wasActive);
    }

    /// <summary>
    /// World scale 4 under parent scale 2 gives local 2; a parent scale near zero cannot be divided
    /// by, so the world value is kept.
    /// </summary>
    private static float Safe(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        // Count is taken after the removal, so a clamped int.MaxValue lands at the end.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The child with this name, or a path "a/b" of names below this transform.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first live match at each level and never backtracks to a later sibling of
            // the same name.
            t = t.children.FirstOrDefault(c => c.gameObject.name == part && !c.isDestroyed);
            if (t is null) return null;
        }
        return t;
    }

    internal void DetachFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    private void MarkDirty()
    {
        version++;
        // A dirty node's descendants are already dirty, since refreshing one of them refreshes its
        // parents too, so the walk can stop here.
        if (dirty) return;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        // Vectors multiply from the left, so scale applies first: x = 1 with scale 2 and position
        // 5 ends at 7.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parent is null)
        {
            worldMatrix = local;
            worldRot = localRot;
        }
        else
        {
            worldMatrix = local * parent.localToWorldMatrix;
            // Quaternions compose in the opposite order to the matrices above; normalizing stops
            // rounding errors from building up down the tree.
            worldRot = Quaternion.Normalize(parent.rotation * localRot);
        }
        dirty = false;
    }
}
