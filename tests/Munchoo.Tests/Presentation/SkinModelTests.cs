/*
 * Checks the meshes that PieceLibrary builds for the skins and how PieceFactory puts them into
 * pieces. The mesh tests walk the triangle lists of each skin in its fine, coarse and close-up
 * form, both with open and with closed eyes. The piece tests compare whole pieces for shared
 * meshes and materials, for distinct sizes and for a single visible skin.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;

namespace Munchoo.Tests.Presentation;

public class SkinModelTests
{
    public static TheoryData<int> Skins => new(Enumerable.Range(0, SkinActivator.SkinCount));

    // The back end culls faces wound clockwise: a part placed inside out would vanish from the character.
    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_face_of_a_skin_winds_towards_its_normals(int skin)
    {
        using var host = GameHost.CreateHeadless();
        var fine = PieceLibrary.Current.Model(skin, 3);
        var coarse = PieceLibrary.Current.Model(skin, 1);
        var close = PieceLibrary.Current.Model(skin, 3, closeUpView: true);
        foreach (var mesh in new[] { fine.body, fine.blink, coarse.body, coarse.blink, close.body, close.blink, PieceLibrary.Current.CrownMesh, PieceLibrary.Current.ShadowMesh })
        {
            var v = mesh.vertices;
            var n = mesh.normals;
            var t = mesh.triangles;
            // The index array holds three corners per face, so i / 3 in the message is the number
            // of the face.
            for (var i = 0; i < t.Length; i += 3)
            {
                // The cross product of two edges points to the side from which the corners run
                // anticlockwise. Corners (0,0,0), (1,0,0), (0,1,0) give (0,0,1); swapping the last
                // two gives (0,0,-1), and the dot product with normals along +Z turns negative.
                var cross = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                // A face with almost no area has no dependable direction, so it is left out here.
                if (cross.LengthSquared() < 1e-12f) continue;
                Assert.True(Vector3.Dot(cross, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{mesh.name}: face {i / 3} faces inwards");
            }
        }
    }

    // Triangles cost the software renderer whether or not they cover a pixel, and large pieces far away are drawn
    // from their coarse twin.
    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skin_holds_no_empty_triangles_and_falls_back_to_its_coarse_twin(int skin)
    {
        using var host = GameHost.CreateHeadless();
        var fine = PieceLibrary.Current.Model(skin, 3);
        var coarse = PieceLibrary.Current.Model(skin, 1);
        var close = PieceLibrary.Current.Model(skin, 3, closeUpView: true);
        // Same asks for the very object the library hands out for size 1, not just an equal mesh,
        // so the twin isn't built twice.
        Assert.Same(coarse.body, fine.body.lowDetail);
        Assert.Same(coarse.blink, fine.blink.lowDetail);
        Assert.Same(coarse.body, close.body.lowDetail);
        Assert.True(coarse.body.triangles.Length < fine.body.triangles.Length);
        Assert.True(fine.body.triangles.Length < close.body.triangles.Length);
        foreach (var mesh in new[] { fine.body, fine.blink, coarse.body, coarse.blink, close.body, close.blink })
        {
            var v = mesh.vertices;
            var t = mesh.triangles;
            // The squared length of the cross product is four times the squared area, so it nears
            // zero when corners coincide or lie on one line.
            for (var i = 0; i < t.Length; i += 3)
                Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).LengthSquared() > 1e-12f, $"{mesh.name}: face {i / 3} is empty");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Pieces_of_a_size_share_their_meshes_and_materials(int size)
    {
        using var host = GameHost.CreateHeadless();
        // Inactive children are included because all skins but one are hidden; without them only
        // the shown skin would be compared. One piece is the player's and the other the
        // computer's, so sharing must hold across sides.
        var a = PieceFactory.Create("A", size, true).GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var b = PieceFactory.Create("B", size, false).GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(a.Select(r => r.mesh), b.Select(r => r.mesh));
        Assert.Equal(a.Select(r => r.sharedMaterial), b.Select(r => r.sharedMaterial));
    }

    [Fact]
    public void Sizes_stand_apart_and_only_one_skin_of_a_piece_is_drawn()
    {
        using var host = GameHost.CreateHeadless();
        var heights = new[] { 1, 2, 3 }.Select(size => PieceFactory.Create("P", size, true).transform.localScale.Y).ToArray();
        // The two ratios together make size 3 more than 1.3 × 1.25 = 1.625 times as tall as size
        // 1.
        Assert.True(heights[1] / heights[0] > 1.3f && heights[2] / heights[1] > 1.25f);
        var piece = PieceFactory.Create("P", 1, false);
        // No frame has run, so this is the piece as the factory builds it, before it chooses a
        // skin.
        Assert.Single(piece.GetComponent<SkinActivator>()!.skins, s => s.activeSelf);
    }
}
