using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

/// <summary>
/// A service made ahead is the one the world hands out, every time, and one that turns out to need the world is
/// made on the world's thread. (Where it was made is not asked: a busy pool lets the waiting thread make it.)
/// </summary>
public class ServiceAheadTests
{
    private sealed class Painted;

    private sealed class NeedsWorld
    {
        public readonly World world = World.Current;
    }

    [Fact]
    public void A_service_made_ahead_is_handed_out_once_and_one_that_needs_the_world_is_made_on_its_thread()
    {
        using var test = new TestWorld(() => { });
        var world = test.host.world;
        world.MakeServiceAhead<Painted>();
        world.MakeServiceAhead<NeedsWorld>();
        var painted = world.Service<Painted>();
        Assert.Same(painted, world.Service<Painted>());
        Assert.Same(world, world.Service<NeedsWorld>().world);
    }
}
