using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// Makes the piece objects of every board: a wobbly character of the given size for the player or the
/// computer. The boards add their own logic components to the object this returns and talk to it only by
/// messages ("PlayLandingAnimation", "PlayJumpAnim", ...), which its <see cref="SkinActivator"/> passes on to
/// the skin it wears. Each of the fifteen skin objects holds "Body" (with the character's "Model", the
/// "Eyes" point its clips squash to blink, and the hidden "Crown"), "Shadow" and "LandingPoint"; its kinematic body and touch volume (off until
/// <see cref="SkinActivator.SetCollider"/>) serve the Checkers kill and the Battle Wobbles touches.
/// </summary>
public static class PieceFactory
{
    /// <summary>Height in world units of a piece of size 1, 2 and 3.</summary>
    public static float HeightOf(int pieceSize) => pieceSize switch { 1 => 0.55f, 2 => 0.8f, _ => 1.05f };

    /// <param name="closeUp">A character that stands big on its screen (home, tournament): finer parts, a rounder outline.</param>
    public static GameObject Create(string name, int pieceSize, bool isPlayer, Transform? parent = null, bool closeUp = false)
    {
        var library = PieceLibrary.Current;
        var piece = new GameObject(name, parent);
        piece.transform.localScale = new Vector3(HeightOf(pieceSize));
        var activator = piece.AddComponent<SkinActivator>();
        activator.isPlayer = isPlayer;
        for (var i = 0; i < SkinActivator.SkinCount; i++)
            activator.skins.Add(CreateSkin(library, library.Model(i, pieceSize, closeUp), pieceSize, piece.transform));
        activator.skins[isPlayer ? 0 : SkinDesigns.RedIndex].SetActive(true);
        return piece;
    }

    private static GameObject CreateSkin(PieceLibrary library, SkinModel model, int pieceSize, Transform piece)
    {
        var skin = new GameObject(model.design.name, piece);
        skin.SetActive(false);
        var body = new GameObject("Body", skin.transform);
        var face = Draw(new GameObject("Model", body.transform), model.body, model.design.shiny ? library.ShinyBody : library.Body);
        var eyes = new GameObject("Eyes", body.transform);
        eyes.transform.localPosition = new Vector3(0, SkinSculptor.EyeHeight, 0);
        var crown = Draw(new GameObject("Crown", body.transform), library.CrownMesh, library.Crown);
        crown.transform.localPosition = new Vector3(0, model.top - 0.03f, 0);
        crown.SetActive(false);
        var shadow = Draw(new GameObject("Shadow", skin.transform), library.ShadowMesh, library.Shadow);
        shadow.GetComponent<MeshRenderer>()!.transparent = true;
        shadow.transform.localPosition = new Vector3(0, 0.01f, 0);
        shadow.transform.localScale = new Vector3(PieceClips.ShadowSize, 1f, PieceClips.ShadowSize);
        var landingPoint = new GameObject("LandingPoint", skin.transform);
        landingPoint.transform.localPosition = new Vector3(0, 0.05f, 0);

        var animation = skin.AddComponent<Animation>();
        library.Clips.AddTo(animation);
        var rigidbody = skin.AddComponent<Rigidbody>();
        rigidbody.isKinematic = true;
        rigidbody.mass = 1f;
        var volume = skin.AddComponent<CapsuleCollider>();
        volume.center = new Vector3(0, 0.5f, 0);
        volume.radius = 0.42f;
        volume.height = 1f;
        volume.enabled = false;
        var blink = skin.AddComponent<FaceBlink>();
        (blink.face, blink.eyes, blink.open, blink.shut) = (face.GetComponent<MeshRenderer>(), eyes.transform, model.body, model.blink);
        var call = skin.AddComponent<AnimationCall>();
        call.animation = animation;
        call.PieceSize = pieceSize;
        call.LandingParticleTransform = landingPoint.transform;
        call.CrownObject = crown;
        return skin;
    }

    private static GameObject Draw(GameObject part, Mesh mesh, Material material)
    {
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return part;
    }
}
