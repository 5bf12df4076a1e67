using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Shell;

/// <summary>
/// The little 3D stage behind a screen's UI: a warm floor, the key light, and characters standing on round
/// pedestals in their side's colour, each with a confetti burst above it.
/// </summary>
public sealed class Stage
{
    public required GameObject player { get; init; }
    public required GameObject opponent { get; init; }
    public required GameObject playerConfetti { get; init; }
    public required GameObject opponentConfetti { get; init; }

    /// <summary>The tournament's stage: the player on the left, the opponent on the right.</summary>
    public static Stage Build()
    {
        Camera(new Vector3(0f, 2.6f, 10f), new Vector3(0f, 1.1f, 0f));
        Floor();
        return new Stage
        {
            player = Character("PlayerPiece", new Vector3(-5.0f, 0f, 0.6f), true, 25f),
            opponent = Character("OpponentPiece", new Vector3(5.0f, 0f, 0.6f), false, -25f),
            playerConfetti = Confetti("PlayerConfetti", new Vector3(-5.0f, 2.4f, 0.6f)),
            opponentConfetti = Confetti("OpponentConfetti", new Vector3(5.0f, 2.4f, 0.6f)),
        };
    }

    /// <summary>The camera at <paramref name="position"/> looking at <paramref name="lookAt"/>, with the key light.</summary>
    public static Camera Camera(Vector3 position, Vector3 lookAt)
    {
        var camera = SceneBasics.CameraAndLight();
        camera.transform.position = position;
        camera.transform.LookAt(lookAt);
        camera.gameObject.AddComponent<WideView>().baseFieldOfView = camera.fieldOfView;
        return camera;
    }

    public static void Floor()
    {
        var floor = new GameObject("Floor");
        // Deep enough to reach under the camera: a tall window's wider view must not see past its front edge.
        floor.AddComponent<MeshRenderer>().mesh = Primitives.Slab(40f, 0.6f, 30f, 1f);
        floor.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Palette.Sand) { smoothness = 0.2f };
        floor.transform.position = new Vector3(0f, -0.9f, 2f);
    }

    /// <summary>A character of one side on its pedestal, turned a little towards the middle; it hops when it wins.</summary>
    public static GameObject Character(string name, Vector3 position, bool isPlayer, float turn)
    {
        var pedestal = new GameObject(name + "Pedestal");
        pedestal.AddComponent<MeshRenderer>().mesh = Primitives.Cylinder;
        var side = Palette.Side(isPlayer);
        pedestal.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(side.Scaled(1.15f)) { smoothness = 0.4f };
        pedestal.transform.position = position + new Vector3(0f, -0.3f, 0f);
        pedestal.transform.localScale = new Vector3(2.2f, 0.6f, 2.2f);
        var hop = new GameObject(name + "Hop");
        hop.transform.position = position;
        var piece = PieceFactory.Create(name, 3, isPlayer, hop.transform, closeUp: true);
        piece.transform.localRotation = Euler.ToQuaternion(0f, turn, 0f);
        piece.transform.localScale *= 1.5f;
        piece.AddComponent<MatchWinHop>();
        return piece;
    }

    /// <summary>A burst of confetti in the game's colours above a pedestal, fired whenever its object is shown.</summary>
    private static GameObject Confetti(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var burst = go.AddComponent<ParticleSystem>();
        burst.colors = [Palette.Blue, Palette.Red, Palette.Gold, Palette.Mint, Palette.Pink];
        burst.flat = true;
        burst.burstCount = 70;
        burst.coneAngle = 35f;
        burst.minSpeed = 4f;
        burst.maxSpeed = 8f;
        burst.gravity = 6f;
        burst.minLifetime = 1.2f;
        burst.maxLifetime = 2.2f;
        burst.minSize = 0.08f;
        burst.maxSize = 0.16f;
        go.AddComponent<ParticleBurst>().removeWhenDone = false;
        go.SetActive(false);
        return go;
    }
}

/// <summary>A character's celebration on a stage: three happy hops of the object it stands on.</summary>
public sealed class MatchWinHop : Behaviour
{
    public void PlayMatchWinAnimation()
    {
        var hop = transform.parent;
        if (hop is null) return;
        var anim = hop.gameObject.GetComponent<Animation>() ?? hop.gameObject.AddComponent<Animation>();
        if (!anim.HasClip("Hops"))
        {
            var clip = new AnimationClip("Hops", 1.5f);
            var at = hop.localPosition;
            var keys = Enumerable.Range(0, 7).Select(i => (i * 0.25f, at + new Vector3(0f, i % 2 == 1 ? 1.1f : 0f, 0f))).ToArray();
            anim.AddClip(clip.Track("", AnimProperty.LocalPosition, keys));
        }
        anim.Play("Hops");
    }
}
