using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// The full-screen house ad: the promoted mode's picture, name and line, a countdown in real time, and a close
/// button (an interstitial's only once its countdown is over). Its veil takes every touch meant for the game.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    public GameObject? root;
    public Image? picture;
    public Text? modeName, line, countdown, rewardNote;
    public GameObject? closeButton, countdownDisc;
    private AdFormat format;
    private int shownSeconds = -1;

    public static HouseAdCard Build(Transform canvas, HouseAdNetwork network)
    {
        // An opaque veil: the game behind stays hidden and undrawn while the ad is up (see ZqManager.LateUpdate).
        var veil = UiKit.Dimmer("HouseAd", canvas, Palette.Ink).gameObject;
        var card = UiKit.Panel("Card", veil.transform, Vector2.Zero, new Vector2(760, 470), Palette.Cream, 36f);
        card.gameObject.AddComponent<PopIn>();
        var ad = veil.AddComponent<HouseAdCard>();
        ad.root = veil;
        var frame = UiKit.Button("Picture", card.transform, "", new Vector2(-200, 25), network.ClickShown, new Vector2(270, 270), Palette.Sky);
        ad.picture = UiKit.Picture("Art", frame.transform, null!, Vector2.Zero, new Vector2(250, 250));
        ad.modeName = UiKit.Label("ModeName", card.transform, "", 52f, new Vector2(150, 110), new Vector2(400, 70), Palette.Blue, true);
        ad.line = UiKit.Label("Line", card.transform, "", 30f, new Vector2(150, 10), new Vector2(400, 120));
        ad.line.wrap = true;
        ad.line.bold = false;
        ad.rewardNote = UiKit.Label("RewardNote", card.transform, "", 26f, new Vector2(150, -80), new Vector2(400, 40), Palette.Reward);
        var tag = UiKit.Panel("AdTag", card.transform, new Vector2(50, -34), new Vector2(64, 34), Palette.Gold, 17f, new Vector2(0f, 1f));
        UiKit.Caption("Label", tag.transform, "ad.sponsored", 22f, color: Color.white);
        ad.countdownDisc = UiKit.Disc("Countdown", card.transform, new Vector2(-44, -44), 64f, Palette.Ink, new Vector2(1f, 1f)).gameObject;
        ad.countdown = UiKit.Label("Seconds", ad.countdownDisc.transform, "", 32f, color: Color.white);
        ad.closeButton = UiKit.Button("CloseButton", card.transform, "ad.close", new Vector2(150, -170), network.CloseShown,
            new Vector2(260, 76), Palette.Orange, outline: true).gameObject;
        veil.SetActive(false);
        return ad;
    }

    public void Open(AdFormat kind, int mode, float seconds)
    {
        format = kind;
        shownSeconds = -1;
        if (picture is not null) picture.sprite = ModePictures.Current[mode];
        if (modeName is not null) LocalizedText.Bind(modeName, ModeCatalogue.Modes[mode].nameKey);
        if (line is not null) LocalizedText.Bind(line, "ad.line." + mode);
        rewardNote?.gameObject.SetActive(kind == AdFormat.Rewarded);
        root?.SetActive(true);
        ShowLeft(seconds, false);
    }

    public void Hide() => root?.SetActive(false);

    /// <summary>Shows the whole seconds left and whether the card may be closed; the figure is only formatted when it changes.</summary>
    public void ShowLeft(float seconds, bool closable)
    {
        if (closeButton is not null && closeButton.activeSelf != closable) closeButton.SetActive(closable);
        var whole = (int)MathF.Ceiling(seconds);
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        countdownDisc?.SetActive(whole > 0);
        if (countdown is not null && whole > 0) countdown.text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rewardNote is null || format != AdFormat.Rewarded) return;
        if (whole > 0) LocalizedText.Bind(rewardNote, "ad.reward.wait", whole);
        else LocalizedText.Bind(rewardNote, "ad.reward.ready");
    }
}

/// <summary>
/// The house banner: a slim strip at the bottom centre that names a mode beside a dot of its colour (the mode's
/// picture is left to the full-screen card, so that a banner costs no painting); a tap on it counts as a click.
/// </summary>
public sealed class HouseBanner : Behaviour
{
    public const string Placement = "MY_BANNER_PLACEMENT";
    public static readonly Vector2 Size = new(340, 48);

    public GameObject? root;
    public Image? dot;
    public Text? modeName;
    private bool created;

    public static HouseBanner Build(Transform canvas, HouseAdNetwork network, string unit)
    {
        var button = UiKit.Button("HouseBanner", canvas, "", new Vector2(0, Size.Y / 2f + 4f), () => network.ClickBanner(unit), Size,
            Palette.Cream, anchor: new Vector2(0.5f, 0f));
        button.GetComponent<Image>()!.cornerRadius = 14f;
        var banner = button.gameObject.AddComponent<HouseBanner>();
        banner.root = button.gameObject;
        banner.dot = UiKit.Disc("Dot", button.transform, new Vector2(-136, 0), 30f, Palette.Sky);
        banner.modeName = UiKit.Label("ModeName", button.transform, "", 24f, new Vector2(-4, 0), new Vector2(220, 40), Palette.Ink);
        var tag = UiKit.Panel("AdTag", button.transform, new Vector2(-26, 0), new Vector2(40, 24), Palette.Gold, 12f, new Vector2(1f, 0.5f));
        UiKit.Caption("Label", tag.transform, "ad.sponsored", 16f, color: Color.white);
        button.gameObject.SetActive(false);
        return banner;
    }

    public void Create(int mode)
    {
        created = true;
        if (dot is not null) dot.color = ModePictures.TintOf(mode);
        if (modeName is not null) LocalizedText.Bind(modeName, ModeCatalogue.Modes[mode].nameKey);
    }

    public void SetShown(bool shown) => root?.SetActive(shown && created);
}
