using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>A gold disc under the selected piece (the player's, or the one the computer picked), pulsing gently.</summary>
public sealed class CheckersSelectionMark : Behaviour
{
    public GameObject? disc;

    public static CheckersSelectionMark Build(Transform parent, float height)
    {
        var disc = new GameObject("SelectionMark", parent);
        disc.transform.localScale = new Vector3(CheckersScene.SquareSize * 0.9f, 1f, CheckersScene.SquareSize * 0.9f);
        disc.transform.position = new Vector3(0f, height, 0f);
        // The pulse scales the shape; the size stays on the parent.
        var shape = new GameObject("Shape", disc.transform);
        shape.AddComponent<MeshRenderer>().mesh = Primitives.Disc;
        shape.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Palette.Gold) { unlit = true };
        Motion.Pulse(shape, 0.08f, 0.9f);
        disc.SetActive(false);
        var mark = parent.gameObject.AddComponent<CheckersSelectionMark>();
        mark.disc = disc;
        return mark;
    }

    protected override void LateUpdate()
    {
        var square = CheckersGameController.instance?.currentPieceBlock;
        disc?.SetActive(square is not null);
        if (square is null || disc is null) return;
        var at = square.transform.position;
        disc.transform.position = new Vector3(at.X, disc.transform.position.Y, at.Z);
    }
}
