using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Coach;

/// <summary>
/// The hint's marks in the world: a gold ring round the cell or square the move goes to, and a second one
/// round the piece to play, lifted out of its stock and glowing; the rings pulse gently so the eye finds them.
/// </summary>
public sealed class HintMarks : Behaviour
{
    private static Mesh? ringMesh;
    public GameObject? target, source;
    private GameObject? lifted;
    private Vector3 liftedFrom;
    private static readonly Vector3 Lift = new(0f, 1f, 0f);
    private static readonly Color Glow = Palette.Gold.Scaled(0.2f);
    private readonly List<(MeshRenderer renderer, Color emission)> glowing = new();

    public static HintMarks Build()
    {
        var marks = new GameObject("HintMarks").AddComponent<HintMarks>();
        marks.target = Ring("TargetRing", marks.transform, 0.62f);
        marks.source = Ring("PieceRing", marks.transform, 0.5f);
        return marks;
    }

    private static GameObject Ring(string name, Transform parent, float radius)
    {
        var ring = new GameObject(name, parent);
        ring.AddComponent<MeshRenderer>().mesh = ringMesh ??= Primitives.Lathe("hintMark", 3, 32,
            t => 1f + 0.12f * MathF.Cos(t * MathF.PI), t => 0.12f * MathF.Sin(t * MathF.PI));
        ring.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Palette.Gold) { unlit = true };
        ring.transform.localScale = new Vector3(radius);
        ring.SetActive(false);
        return ring;
    }

    /// <summary>Rings <paramref name="to"/>; rings and lifts <paramref name="piece"/> (a stock's piece) or rings <paramref name="from"/> (a square).</summary>
    public void Show(Vector3 to, Vector3? from, GameObject? piece)
    {
        Clear();
        Place(target!, to);
        if (piece is not null)
        {
            lifted = piece;
            liftedFrom = piece.transform.localPosition;
            piece.transform.localPosition = liftedFrom + Lift;
            foreach (var renderer in piece.GetComponentsInChildren<MeshRenderer>())
            {
                glowing.Add((renderer, renderer.material.emission));
                renderer.material.emission = Glow;
            }
            Place(source!, piece.transform.position with { Y = piece.transform.position.Y - 0.45f });
        }
        else if (from is { } square) Place(source!, square);
    }

    public void Clear()
    {
        target?.SetActive(false);
        source?.SetActive(false);
        // Put back only a piece still standing where the hint lifted it: one picked up or played since has moved on.
        if (lifted is { isDestroyed: false } && lifted.transform.localPosition == liftedFrom + Lift) lifted.transform.localPosition = liftedFrom;
        lifted = null;
        foreach (var (renderer, emission) in glowing)
            if (!renderer.isDestroyed) renderer.material.emission = emission;
        glowing.Clear();
    }

    private static void Place(GameObject ring, Vector3 at)
    {
        ring.transform.position = at;
        ring.SetActive(true);
    }

    protected override void Update()
    {
        var pulse = 1f + 0.06f * MathF.Sin(Time.time * 5f);
        foreach (var ring in (ReadOnlySpan<GameObject?>)[target, source])
            if (ring is { activeSelf: true }) ring.transform.localScale = new Vector3(ring == target ? 0.62f * pulse : 0.5f * pulse);
    }
}
