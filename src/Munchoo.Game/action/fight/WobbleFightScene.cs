using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// Builds the wobble fight: a ring with the two fighters face to face, their health bars and figures at the
/// top, the first-play card of the swipes, the result panels with their way home, and the home button.
/// </summary>
public static class WobbleFightScene
{
    public const int SceneIndex = 12;
    public const float Apart = 1.55f;

    public static void Build(HostOptions options)
    {
        var camera = Stage.Camera(new Vector3(0, 2.6f, 11f), new Vector3(0, 1.3f, 0));
        var framing = camera.gameObject.AddComponent<CameraFraming>();
        (framing.center, framing.halfExtents) = (new Vector3(0, 1.5f, 0), new Vector3(4.6f, 1.7f, 1.2f));
        Ring();
        FighterLooks.KeepPartsApart();
        PresentationKit.AddTo(confettiPosition: new Vector3(-Apart, 3.2f, 0));
        var fight = new GameObject("WobbleFightController");
        fight.AddComponent<AudioSource>();
        var controller = fight.AddComponent<WobbleFightController>();
        var clips = SoundClips.Current;
        controller.fightsSounds = [clips[SoundNames.Splat], clips[SoundNames.GroundSmash], clips[SoundNames.HammerHit]];
        controller.moveSound = clips[SoundNames.Woosh];
        foreach (var (name, isPlayer, x) in new[] { ("PlayerWobble", true, -Apart), ("AIWobble", false, Apart) })
        {
            var fighter = FighterLooks.Build(name, isPlayer, x);
            controller.wobbleControllers.Add(fighter);
            controller.faceDamageRefs.Add(fighter.GetComponent<FaceDamage>()!);
        }
        controller.WinParticle = GameObject.FindWithTag(ParticleManager.ConfettiTag);
        FightUi.Build(controller);
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<FightBot>();
    }

    /// <summary>The ring: a soft mat on a raised base, with a post in each side's colour at the corners.</summary>
    private static void Ring()
    {
        var mat = new GameObject("Ring");
        mat.AddComponent<MeshRenderer>().mesh = Primitives.Slab(10.5f, 0.8f, 5f, 0.4f);
        mat.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Palette.Sand) { smoothness = 0.2f };
        mat.transform.position = new Vector3(0, -0.4f, 0);
        foreach (var (x, z) in new[] { (-4.9f, -2.2f), (4.9f, -2.2f), (-4.9f, 2.2f), (4.9f, 2.2f) })
        {
            var post = new GameObject("Post", mat.transform);
            post.AddComponent<MeshRenderer>().mesh = Primitives.Cylinder;
            post.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Palette.Side(x < 0)) { smoothness = 0.5f };
            post.transform.position = new Vector3(x, 0.7f, z);
            post.transform.localScale = new Vector3(0.3f, 1.4f, 0.3f);
        }
    }
}
