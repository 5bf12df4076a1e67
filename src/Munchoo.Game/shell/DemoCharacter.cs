/*
 * Builds one character from primitive meshes and sets it swaying. The root carries the position
 * and the animation, while the shadow and body hang under it as separate children. Eyes hang under
 * the body and pupils under the eyes, so they follow each squash and lean, and the shadow stays
 * still on the ground.
 */
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>A plain jelly-bean character for the demo scene: body, eyes, shadow and an idle sway.</summary>
public static class DemoCharacter
{
    public static GameObject Create(Vector3 position, Color color, float phase)
    {
        var root = new GameObject("Character");
        root.transform.position = position;

        // Lifted 0.01 above the root's ground level so that the disc does not coincide with the
        // surface below it.
        var shadow = new GameObject("Shadow", root.transform);
        shadow.AddComponent<MeshRenderer>().mesh = Primitives.Disc;
        shadow.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.black.WithAlpha(0.22f)) { unlit = true };
        shadow.GetComponent<MeshRenderer>()!.transparent = true;
        shadow.transform.localPosition = new Vector3(0, 0.01f, 0);
        shadow.transform.localScale = new Vector3(0.8f, 1f, 0.8f);

        var body = new GameObject("Body", root.transform);
        body.AddComponent<MeshRenderer>().mesh = Primitives.Bean;
        body.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(color) { smoothness = 0.6f };
        body.transform.localPosition = new Vector3(0, 0.5f, 0);
        body.transform.localScale = new Vector3(0.7f, 1f, 0.7f);

        // Offsets and scales here are in the parent's space and multiply down: an eye 0.22 wide on
        // a body scaled 0.7 comes out 0.154 wide, and its pupil half that.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new GameObject("Eye", body.transform);
            eye.AddComponent<MeshRenderer>().mesh = Primitives.Sphere;
            eye.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.white);
            eye.transform.localPosition = new Vector3(side * 0.16f, 0.18f, 0.36f);
            eye.transform.localScale = new Vector3(0.22f, 0.26f, 0.12f);
            var pupil = new GameObject("Pupil", eye.transform);
            pupil.AddComponent<MeshRenderer>().mesh = Primitives.Sphere;
            pupil.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.Hex("#1B1B2F"));
            pupil.transform.localPosition = new Vector3(0, -0.05f, 0.4f);
            pupil.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        }

        // The tracks find their target by the child name "Body", so renaming that object breaks
        // the sway. The first and last keys are equal, which lets the 1.6 s loop close without a
        // jump, and they repeat the body's resting scale set above.
        var anim = root.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("Idle", 1.6f) { wrapMode = WrapMode.Loop }
            .Track("Body", AnimProperty.LocalScale,
                (0f, new Vector3(0.7f, 1f, 0.7f)), (0.4f, new Vector3(0.76f, 0.92f, 0.76f)),
                (0.8f, new Vector3(0.7f, 1f, 0.7f)), (1.2f, new Vector3(0.66f, 1.05f, 0.66f)), (1.6f, new Vector3(0.7f, 1f, 0.7f)))
            .Track("Body", AnimProperty.LocalEuler,
                (0f, Vector3.Zero), (0.4f, new Vector3(0, 0, 4f)), (0.8f, Vector3.Zero), (1.2f, new Vector3(0, 0, -4f)), (1.6f, Vector3.Zero)));
        anim.Play("Idle");
        // Starts this character at its own point in the clip, so that a group given different
        // phases does not sway in step.
        anim.Seek(phase);
        return root;
    }
}
