using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// Builds a fighter: a still root with the controller, its clips and the three targets they move, and the three
/// body parts (a jelly body with its face, two round fists) as rigid bodies tagged "WobbleBody" that chase the
/// targets on springs. A soft shadow follows the body on the floor.
/// </summary>
internal static class FighterLooks
{
    public const float BodyMass = 3f, FistMass = 1f, FistSize = 0.62f;
    /// <summary>Each fighter's parts are on a layer of their own, which passes through itself: a fighter never bumps into itself.</summary>
    public const int PlayerLayer = 8, ComputerLayer = 9;

    public static void KeepPartsApart()
    {
        Physics.IgnoreLayerCollision(PlayerLayer, PlayerLayer);
        Physics.IgnoreLayerCollision(ComputerLayer, ComputerLayer);
    }

    public static WobbleController Build(string name, bool isPlayer, float x)
    {
        var d = isPlayer ? 1f : -1f;
        var root = new GameObject(name);
        root.transform.position = new Vector3(x, 0, 0);
        var animation = root.AddComponent<Animation>();
        var animator = root.AddComponent<Animator>();
        FighterClips.AddTo(animation, animator, d);
        var fighter = root.AddComponent<WobbleController>();
        fighter.isPlayer = isPlayer;
        fighter.animator = animator;

        var rig = new GameObject("Rig", root.transform);
        var side = Palette.Side(isPlayer);
        var layer = isPlayer ? PlayerLayer : ComputerLayer;
        var body = Part("Body", root.transform, Target(rig, "Body", FighterClips.BodyRest), BodyMass, 150f, layer);
        var capsule = body.AddComponent<CapsuleCollider>();
        (capsule.radius, capsule.height) = (0.62f, 1.95f);
        fighter.squash = Jelly(body.transform, side, d, root.AddComponent<FaceDamage>());
        foreach (var (fist, rest) in new[] { ("Front", FighterClips.FrontRest(d)), ("Back", FighterClips.BackRest(d)) })
        {
            var part = Part(fist, root.transform, Target(rig, fist, rest), FistMass, 420f, layer);
            part.AddComponent<SphereCollider>().radius = FistSize / 2f;
            ActionParts.Draw("Mitt", part.transform, Primitives.Sphere, Vector3.Zero, new Vector3(FistSize), new Material(side.Scaled(0.85f)) { smoothness = 0.6f });
        }
        fighter.attackParticle = Puff(body.transform, side);
        Shadow(root.transform, body.transform);
        return fighter;
    }

    private static Transform Target(GameObject rig, string name, Vector3 rest)
    {
        var target = new GameObject(name, rig.transform);
        target.transform.localPosition = rest;
        return target.transform;
    }

    private static GameObject Part(string name, Transform root, Transform target, float mass, float stiffness, int layer)
    {
        var part = new GameObject(name, root) { tag = WobbleBodyCollision.Tag, layer = layer };
        part.transform.position = target.position;
        var rb = part.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.useGravity = false;
        var spring = part.AddComponent<PartSpring>();
        spring.target = target;
        spring.stiffness = stiffness;
        part.AddComponent<WobbleBodyCollision>();
        return part;
    }

    /// <summary>The jelly body with its belly and the face on it turned half towards the other fighter; returns its squash.</summary>
    private static Animation Jelly(Transform body, Color side, float d, FaceDamage face)
    {
        var mesh = new MeshBuilder();
        mesh.Add(Primitives.Bean, MeshBuilder.Place(Vector3.Zero, new Vector3(1.3f, 2f, 1.3f)),
            p => p.Z > 0.35f && p.Y < 0.2f ? side.Scaled(1.25f) : side);
        var jelly = new GameObject("Jelly", body);
        ActionParts.Draw("Mesh", jelly.transform, mesh.Build("fighter-body"), Vector3.Zero, Vector3.One, new Material(Color.white) { smoothness = 0.55f });
        var squash = jelly.AddComponent<Animation>();
        squash.AddClip(new AnimationClip(WobbleController.OuchClip, 0.45f).Track("", AnimProperty.LocalScale,
            (0f, Vector3.One), (0.06f, new Vector3(1.25f, 0.78f, 1.25f)), (0.2f, new Vector3(0.9f, 1.12f, 0.9f)), (0.45f, Vector3.One)));
        var pivot = new GameObject("Face", jelly.transform);
        pivot.transform.localPosition = new Vector3(0, 0.38f, 0);
        pivot.transform.localRotation = Euler.ToQuaternion(0, d * 35f, 0);
        var skin = new Material(Color.white) { smoothness = 0.5f };
        face.Eyes = ActionParts.Draw("Eyes", pivot.transform, FaceLooks.FreshEyes(), Vector3.Zero, Vector3.One, skin).GetComponent<MeshRenderer>();
        face.Mouth = ActionParts.Draw("Mouth", pivot.transform, FaceLooks.FreshMouth(), Vector3.Zero, Vector3.One, skin).GetComponent<MeshRenderer>();
        face.eyesList = FaceLooks.BatteredEyes(side.Scaled(0.8f));
        face.mouthList = FaceLooks.BatteredMouths();
        return squash;
    }

    /// <summary>The whoosh of an attack: a puff of soft sparks off the body.</summary>
    private static ParticleSystem Puff(Transform body, Color side)
    {
        var system = new GameObject("AttackPuff", body).AddComponent<ParticleSystem>();
        system.capacity = 16;
        system.burstCount = 16;
        system.colors = [Color.white, side.Scaled(1.3f), Palette.Cream];
        (system.minSpeed, system.maxSpeed) = (1.5f, 3f);
        system.gravity = -0.5f;
        system.drag = 3f;
        (system.minLifetime, system.maxLifetime) = (0.25f, 0.5f);
        (system.minSize, system.maxSize) = (0.08f, 0.16f);
        return system;
    }

    private static void Shadow(Transform root, Transform body)
    {
        var shadow = ActionParts.Draw("Shadow", root, Primitives.Disc, new Vector3(0, 0.01f, 0), new Vector3(1.6f, 1f, 1.1f),
            new Material(Color.black.WithAlpha(0.22f)) { unlit = true });
        shadow.GetComponent<MeshRenderer>()!.transparent = true;
        shadow.AddComponent<ShadowUnder>().body = body;
    }
}

/// <summary>Keeps a shadow on the floor under its body as the body moves.</summary>
public sealed class ShadowUnder : Behaviour
{
    public Transform? body;

    protected override void LateUpdate()
    {
        if (body is null) return;
        var p = body.position;
        transform.position = new Vector3(p.X, 0.01f, p.Z);
    }
}
