/*
 * Loads a play scene at two window sizes, waits for the banner, and checks in screen coordinates
 * that the home button and the framed board stay above the strip. It then turns promotions off and
 * expects the strip to be given back within a frame.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Services;

/// <summary>The banner has a strip of its own along the bottom edge: the game's panels and view stay above it.</summary>
public class BannerStripTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void With_the_banner_up_the_scenes_buttons_and_board_stay_above_its_strip(int width, int height)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 3, ScreenWidth = width, ScreenHeight = height });
        Prefs.SetFloat(GameManager.TutorialKey, 12f);
        host.LoadScene(2);
        var ads = ZqManager.instance!.adsManager!;
        Assert.True(host.RunUntil(() => !ads.bannerHidden, 5f), "the banner comes up under play");
        host.RunFrames(2);
        // The height is scaled by the canvas factor to compare it with screen positions; the
        // checks allow half a unit for rounding.
        var strip = AdsManager.StripHeight * Canvas.ScaleFactor;

        var home = GameObject.Find("HomeButton")!.GetComponent<RectTransform>()!.GetScreenCorners();
        Assert.All(home, corner => Assert.True(corner.Y >= strip - 0.5f, $"the home button reaches down to {corner.Y}, into the strip of {strip}"));
        var framing = Camera.main!.GetComponent<CameraFraming>()!;
        // The bits of i choose the sign on each axis, so 0 to 7 visit the eight corners: 5 is
        // binary 101 and gives (1, -1, 1).
        for (var i = 0; i < 8; i++)
        {
            var corner = framing.center + framing.halfExtents * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            Assert.True(host.ScreenPointOf(corner).Y >= strip - 0.5f, $"the board's corner {corner} is drawn under the strip");
        }

        PlayerSettings.SetPromotions(false);
        host.RunFrames(1);
        Assert.Equal(0f, RenderSettings.current.bottomStrip);
    }
}
