using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Hosting;

namespace Munchoo.Tests.Runtime;

public class CameraViewTests
{
    // A 60° camera at the origin looking down −z in a 16:9 window: at depth 10 the view reaches 10.26 to
    // either side and 5.77 up and down; a sphere of radius 1 clears a side plane once its centre is more than
    // 1.43 (sideways) or 1.15 (up) beyond it.
    [Theory]
    [InlineData(0f, 0f, -10f, 1f, true)]
    [InlineData(0f, 0f, 10f, 1f, false)]      // behind
    [InlineData(0f, 0f, 0.5f, 0.3f, false)]   // wholly behind the near plane
    [InlineData(0f, 0f, -0.1f, 0.3f, true)]   // reaching through it
    [InlineData(11.36f, 0f, -10f, 1f, true)]  // centre outside, rim inside
    [InlineData(11.86f, 0f, -10f, 1f, false)]
    [InlineData(0f, -6.87f, -10f, 1f, true)]
    [InlineData(0f, 7.07f, -10f, 1f, false)]
    [InlineData(0f, 0f, -250f, 10f, false)]   // beyond the far plane
    public void A_sphere_is_seen_unless_wholly_outside_the_view(float x, float y, float z, float radius, bool seen)
    {
        using var host = GameHost.CreateHeadless();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        Assert.Equal(seen, camera.CanSee(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Every_point_drawn_on_screen_is_seen()
    {
        using var host = GameHost.CreateHeadless();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(2f, 9f, 7f);
        camera.transform.rotation = Euler.ToQuaternion(-56f, 0f, 0f);
        for (var i = 0; i < 400; i++)
        {
            var screen = new Vector3(Rng.Range(0f, Screen.width), Rng.Range(0f, Screen.height), Rng.Range(0.5f, 60f));
            Assert.True(camera.CanSee(camera.ScreenToWorldPoint(screen), 0.01f), $"screen point {screen}");
        }
    }
}
