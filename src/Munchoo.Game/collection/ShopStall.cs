using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

/// <summary>
/// The shop's stall in the home world, off to the side of the pedestal: a counter and a shelf with three
/// places each, a striped awning, and the preview character on its own pedestal beside it.
/// </summary>
public static class ShopStall
{
    public static readonly Vector3 At = new(13f, 0f, -3f);
    public const float ColumnSpacing = 2.4f;
    /// <summary>The box, around <see cref="At"/>, that the shop's camera keeps in view.</summary>
    public static readonly Vector3 ViewCenter = new(1.4f, 2.2f, 0.3f), ViewHalfExtents = new(5.3f, 2.55f, 1.2f);

    /// <summary>Where the character of place <paramref name="slot"/> (0 to 5: the shelf's three, then the counter's) stands.</summary>
    public static Vector3 SlotPosition(int slot) =>
        At + new Vector3((slot % 3 - 1) * ColumnSpacing, slot < 3 ? 2.78f : 0.9f, slot < 3 ? -0.25f : 0.2f);

    public static Transform Build()
    {
        var stand = new GameObject("ShopStand");
        stand.transform.position = At;
        // The home floor ends before the stall; the stall brings its own.
        Part("Ground", stand.transform, Primitives.Slab(40f, 0.6f, 40f, 1f), new Vector3(1.4f, -0.9f, 8f), Palette.Sand);
        Part("Counter", stand.transform, Primitives.Slab(7.6f, 1.2f, 1.8f, 0.2f), new Vector3(0, 0.3f, 0), Palette.Orange);
        Part("Back", stand.transform, Primitives.Slab(7.6f, 3.8f, 0.2f, 0.08f), new Vector3(0, 2.6f, -0.85f), Palette.Cream);
        Part("Shelf", stand.transform, Primitives.Slab(7.4f, 0.16f, 1.1f, 0.06f), new Vector3(0, 2.7f, -0.3f), Palette.GoldDeep);
        foreach (var x in new[] { -3.8f, 3.8f })
            Part("Post", stand.transform, Primitives.Cylinder, new Vector3(x, 2.35f, 0.4f), Palette.Cream, new Vector3(0.22f, 4.7f, 0.22f));
        for (var i = 0; i < 9; i++)
            Part("Awning", stand.transform, Primitives.Slab(0.86f, 0.22f, 2.1f, 0.08f), new Vector3(-3.44f + i * 0.86f, 4.7f, 0.2f),
                i % 2 == 0 ? Palette.Red : Palette.Cream);
        return stand.transform;
    }

    /// <summary>The preview character on its pedestal, right of the counter, wearing the stored choice.</summary>
    public static SkinActivator Preview(Transform stand)
    {
        var piece = Stage.Character("ShopPreview", At + new Vector3(5.6f, 0f, 0.5f), true, -20f);
        // The pedestal and the hop point stand loose in the world; the stall carries them, to show and hide with it.
        foreach (var part in new[] { GameObject.Find("ShopPreviewPedestal")!, piece.transform.parent!.gameObject })
            part.transform.SetParent(stand, true);
        return piece.GetComponent<SkinActivator>()!;
    }

    /// <summary>One tab's six characters, hidden with their tab; the first is skin index <paramref name="firstSkin"/>.</summary>
    public static GameObject Shelf(string name, int firstSkin, Transform stand)
    {
        var shelf = new GameObject(name, stand);
        for (var slot = 0; slot < ShopManager.SkinsPerGroup; slot++)
        {
            var piece = PieceFactory.Create("Shelf" + (firstSkin + slot), 3, isPlayer: true, shelf.transform);
            piece.transform.position = SlotPosition(slot);
            piece.transform.localScale *= 1.1f;
            piece.AddComponent<ShelfCharacter>().skin = firstSkin + slot;
        }
        shelf.SetActive(false);
        return shelf;
    }

    private static void Part(string name, Transform parent, Mesh mesh, Vector3 at, Color color, Vector3? scale = null)
    {
        var part = new GameObject(name, parent);
        part.AddComponent<MeshRenderer>().mesh = mesh;
        part.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(color) { smoothness = 0.3f };
        part.transform.localPosition = at;
        part.transform.localScale = scale ?? Vector3.One;
    }
}

/// <summary>A character on the shop's shelf: it always wears its own skin, and turns slowly from side to side.</summary>
public sealed class ShelfCharacter : Behaviour
{
    public int skin;
    private float phase;

    protected override void Start()
    {
        phase = skin * 0.9f;
        StartCoroutine(Dress());
    }

    protected override void Update()
    {
        phase += Time.deltaTime * 0.7f;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(phase) * 0.6f);
    }

    // A player's piece puts on the stored choice when it starts; this one changes into its own skin a frame
    // later, and lets the other looks go, since a shelf character never changes.
    private System.Collections.IEnumerator Dress()
    {
        yield return null;
        var activator = GetComponent<SkinActivator>()!;
        activator.ActiveSkin(skin);
        for (var i = 0; i < activator.skins.Count; i++)
            if (i != skin) Destroy(activator.skins[i]);
    }
}
