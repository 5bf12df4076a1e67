using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// Makes the piece objects of every board: a wobbly character of the given size for the player or the
/// computer. The boards add their own logic components to the object this returns and talk to it only by
/// messages ("PlayLandingAnimation", "PlayJumpAnim", ...).
/// </summary>
public static class PieceFactory
{
    /// <summary>Height in world units of a piece of size 1, 2 and 3.</summary>
    public static float HeightOf(int pieceSize) => pieceSize switch { 1 => 0.55f, 2 => 0.8f, _ => 1.05f };

    public static GameObject Create(string name, int pieceSize, bool isPlayer, Transform? parent = null)
    {
        var piece = DemoCharacter.Create(Vector3.Zero, isPlayer ? Color.blue : Color.red, 0f);
        piece.name = name;
        var h = HeightOf(pieceSize);
        piece.transform.localScale = new Vector3(h);
        if (parent is not null) piece.transform.SetParent(parent, false);
        return piece;
    }
}
