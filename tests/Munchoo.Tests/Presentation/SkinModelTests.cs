using Munchoo.Game;
using Munchoo.Platform;

namespace Munchoo.Tests.Presentation;

public class SkinModelTests
{
    [Fact]
    public void Pieces_share_their_meshes_and_materials()
    {
        using var host = GameHost.CreateHeadless();
        var a = PieceFactory.Create("A", 1, true);
        var b = PieceFactory.Create("B", 3, false);
        var drawnA = a.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var drawnB = b.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(drawnA.Select(r => r.mesh), drawnB.Select(r => r.mesh));
        Assert.Equal(drawnA.Select(r => r.sharedMaterial), drawnB.Select(r => r.sharedMaterial));
    }

    [Fact]
    public void Sizes_stand_apart_and_only_one_skin_of_a_piece_is_drawn()
    {
        using var host = GameHost.CreateHeadless();
        var heights = new[] { 1, 2, 3 }.Select(size => PieceFactory.Create("P", size, true).transform.localScale.Y).ToArray();
        Assert.True(heights[1] / heights[0] > 1.3f && heights[2] / heights[1] > 1.25f);
        var piece = PieceFactory.Create("P", 1, false);
        Assert.Single(piece.GetComponent<SkinActivator>()!.skins, s => s.activeSelf);
    }
}
