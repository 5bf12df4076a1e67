/*
 * Checks that a pair of layers set to ignore each other neither collides nor triggers, and that
 * loading a scene forgets the setting. Both tests drop boxes onto the ground slab and judge by the
 * height they reach; the first also reads probes. Layers are assigned before the simulation runs,
 * so the first step already sees them.
 */
using System.Numerics;
using Munchoo.Platform;
using static Munchoo.Tests.Physics.PhysicsFixture;

namespace Munchoo.Tests.Physics;

public class LayerIgnoreTests
{
    [Fact]
    public void Colliders_of_ignored_layers_pass_through_each_other_and_others_still_touch()
    {
        using var host = Host();
        // Ignores layer 8 against itself only, so layer 9 still lands on the ground of layer 8.
        // Bare Physics would name the enclosing test namespace here, hence the Platform prefix.
        Platform.Physics.IgnoreLayerCollision(8, 8);
        var ground = Ground();
        ground.layer = 8;
        var ghost = Box("Ghost", new Vector3(-2, 1, 0), 0.5f);
        ghost.layer = 8;
        Body(ghost);
        var ghostProbe = ghost.AddComponent<Probe>();
        var solid = Box("Solid", new Vector3(2, 1, 0), 0.5f);
        solid.layer = 9;
        Body(solid);
        var solidProbe = solid.AddComponent<Probe>();
        // A trigger from y = -2 to -1, right under the ghost: falling into it must stay silent
        // too, as it shares layer 8.
        var zone = Box("Zone", new Vector3(-2, -1.5f, 0), 1f);
        zone.layer = 8;
        zone.GetComponent<BoxCollider>()!.isTrigger = true;

        host.RunSeconds(1.2f);
        Assert.True(ghost.transform.position.Y < -1f, "the ghost fell through the ground of its own layer");
        Assert.Empty(ghostProbe.heard);
        // A box of size 0.5 rests with its centre at 0.25, and the range leaves room for a little
        // sinking.
        Assert.InRange(solid.transform.position.Y, 0.2f, 0.3f);
        Assert.Equal(1, solidProbe.Count("+Ground"));
    }

    [Fact]
    public void A_scene_load_clears_the_ignored_pairs()
    {
        using var host = Host();
        // The builder runs as part of the load, so the ground and box come into being in the new
        // scene, both on layer 8.
        host.world.scenes.Add(60, "Drop", () =>
        {
            Ground().layer = 8;
            var box = Box("Box", new Vector3(0, 1, 0), 0.5f);
            box.layer = 8;
            Body(box);
        });
        // Set before the load; if the pair outlived it, the box would drop through the slab and
        // end below 0.2.
        Platform.Physics.IgnoreLayerCollision(8, 8);
        host.LoadScene(60);
        host.RunSeconds(1f);
        Assert.True(GameObject.Find("Box")!.transform.position.Y > 0.2f);
    }
}
