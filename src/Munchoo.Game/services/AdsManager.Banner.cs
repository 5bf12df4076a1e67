using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

public sealed partial class AdsManager
{
    private void SetUpBanner()
    {
        PaintStrip();
        var key = Config.bannerKey;
        if (key == "" || mediation is not { } service) return;
        _isEnableBanner = true;
        var bidKey = Config.preBidBannerKey;
        if (bidKey != "" && preBid is not null)
        {
            service.SetLocalExtraParameter(key, PreBid.ResponseKey, null);
            preBid.RequestBid(bidKey, 320, 50, (bid, error) =>
            {
                service.SetLocalExtraParameter(key, bid is not null ? PreBid.ResponseKey : PreBid.ErrorKey, bid ?? error);
                service.CreateBanner(key, HouseBanner.Placement);
            });
        }
        else service.CreateBanner(key, HouseBanner.Placement);
        var events = service.Events(AdFormat.Banner);
        events.clicked += (_, _) => Analytics?.Ad("BannerClick");
        events.loaded += (_, _) => Analytics?.Ad("BannerShow");
        events.revenuePaid += (_, info) => Analytics?.AdRevenue(info, countryCode, service.platformName);
        if (Config.UseBanners) HideBanner(!BannerSuitsScene);
    }

    /// <summary>
    /// The banner stands under play only: the home and tournament screens keep their bottom edge for their own
    /// buttons, so there it is hidden, and it comes back with the next mode scene.
    /// </summary>
    public void FollowScene()
    {
        if (_isEnableBanner && Config.UseBanners) HideBanner(!BannerSuitsScene);
    }

    private static bool BannerSuitsScene => PlayerSettings.promotions && ModeCatalogue.ModeOfScene(Scenes.activeIndex) != ModeString.None;

    public bool bannerHidden => _bannerHide;

    public void HideBanner(bool hide)
    {
        if (!_isEnableBanner)
        {
            Log.Warning("[Ads] not init");
            return;
        }
        _bannerHide = hide;
        mediation?.SetBannerShown(Config.bannerKey, !hide);
        iBanner?.gameObject.SetActive(!hide);
        // The banner has its strip to itself: the game's panels and view are laid out above it.
        var look = RenderSettings.current;
        look.bottomStrip = hide ? 0f : StripHeight;
        look.stripOrder = ZqManager.CanvasOrder;
    }

    /// <summary>The strip behind the banner: see-through when the settings (or the override) say so, else solid.</summary>
    private void PaintStrip()
    {
        if (iBanner is null) return;
        var transparent = _bannerTransparencyOverride switch
        {
            BooleanOverride.True => true,
            BooleanOverride.False => false,
            _ => Config.TransparentBannerBackground,
        };
        iBanner.color = transparent ? new Color(0f, 0f, 0f, 0f) : new Color(1f, 1f, 1f, 1f);
    }
}
