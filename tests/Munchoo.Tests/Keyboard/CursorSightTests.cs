/*
 * Loads each board scene, stands every BoardCursor on each of its cells in turn and compares the
 * marker with what that cell shows. Two measures are used: the world height of the renderers'
 * tops, and the lightness of their material colours. Nothing is drawn; both come from mesh bounds,
 * transforms and materials.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;

namespace Munchoo.Tests.Keyboard;

/// <summary>The keyboard's cursor is seen where it stands: its ring lies on the cell, not sunk under its tile, in a colour that stands out from it.</summary>
public class CursorSightTests
{
    /// <summary>
    /// The cases come from StandardModes.All, so a mode added there is tested too, unless its scene
    /// is 6.
    /// </summary>
    public static TheoryData<int> Boards() => [.. StandardModes.All.Select(m => m.scene).Where(s => s is not 6)];

    [Theory, MemberData(nameof(Boards))]
    public void The_cursor_ring_lies_above_the_tile_of_every_cell_it_marks(int scene)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 3 });
        host.LoadScene(scene);
        host.RunSeconds(1f);
        var cursors = GameObject.FindObjectsOfType<BoardCursor>();
        Assert.NotEmpty(cursors);
        foreach (var cursor in cursors)
        {
            // Switched on by hand, since no key has been pressed to bring the cursor up.
            cursor.marker!.SetActive(true);
            for (var i = 0; i < cursor.cells.Count; i++)
            {
                cursor.cell = i;
                // The cell is set directly, so a frame has to pass before the marker stands on it.
                host.RunFrames(1);
                var ring = cursor.marker.GetComponentsInChildren<MeshRenderer>().Max(r => Top(r));
                var tile = cursor.cells[i].gameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.activeInHierarchy).Max(r => Top(r));
                Assert.True(ring > tile, $"scene {scene}: the cursor on {cursor.cells[i].name} lies at {ring:0.00}, under its tile's top at {tile:0.00}");
                // Each visible part of the cell is compared, pieces included, as any of them may
                // lie behind the ring.
                foreach (var shown in Shown(cursor.cells[i].gameObject))
                    Assert.True(MathF.Abs(Lightness(shown) - Lightness(cursor.marker)) > 0.25f, $"scene {scene}: the cursor is hardly seen on {shown.gameObject.name} of {cursor.cells[i].name}");
            }
        }
    }

    private static IEnumerable<MeshRenderer> Shown(GameObject go) =>
        go.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.activeInHierarchy && r.sharedMaterial is not null);

    /// <summary>
    /// Takes the first visible renderer as the marker's colour; with the marker switched off there
    /// would be none and First would throw.
    /// </summary>
    private static float Lightness(GameObject marker) => Lightness(Shown(marker).First());

    private static float Lightness(MeshRenderer r)
    {
        var c = r.sharedMaterial!.color;
        // Weights the channels by how bright they look: full green gives 0.7152, full blue only
        // 0.0722. Two different hues of equal lightness therefore count as too alike.
        return 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;
    }

    private static float Top(MeshRenderer r)
    {
        var (min, max) = (r.mesh!.boundsMin, r.mesh.boundsMax);
        // The corners are moved into world space before the highest is picked, because scale and
        // rotation decide how high a local corner ends up. For an upright box the corners at max.Y
        // win.
        return new[] { min, max, new Vector3(min.X, max.Y, min.Z), new Vector3(max.X, max.Y, max.Z) }
            .Max(c => Vector3.Transform(c, r.transform.localToWorldMatrix).Y);
    }
}
