using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;

namespace Munchoo.Game.Shell;

/// <summary>What a scene's help card says: its title, its rules and the keys that play it (string-table keys).</summary>
public sealed record HelpTexts(string title, string rules, string keys);

/// <summary>
/// The help of a scene: F1 or the "?" button opens a card with the running scene's rules and keys at any time,
/// and the game stands still (time scale 0) until it is closed by its button, Enter, Esc, F1 or "?" again,
/// as it stood while the first-play card was read. It lives on the "?" button, which is always shown.
/// </summary>
public sealed class HelpCard : Behaviour
{
    [ThreadStatic] public static HelpCard? instance;

    public GameObject? card;

    public bool isOpen => card is { activeSelf: true };

    /// <summary>Builds the "?" button at <paramref name="at"/> (from <paramref name="anchor"/>) and the card it opens.</summary>
    public static HelpCard AddTo(Transform canvas, HelpTexts texts, Vector2 at, Vector2 anchor)
    {
        var circle = UiKit.Panel("HelpButton", canvas, at, new Vector2(64, 64), Palette.Grape, anchor: anchor);
        circle.shape = ImageShape.Circle;
        circle.outline = 4f;
        circle.outlineColor = Palette.Grape.Scaled(0.75f);
        UiKit.Label("Mark", circle.transform, "?", 40f, color: Color.white);
        var help = circle.gameObject.AddComponent<HelpCard>();
        UiKit.Pressable(circle, help.Toggle);
        help.card = Card(canvas, texts, help);
        return help;
    }

    private static GameObject Card(Transform canvas, HelpTexts texts, HelpCard help)
    {
        var root = UiKit.Popup("HelpCard", canvas, texts.title, Palette.Grape);
        var card = root.transform.Find("Card")!;
        card.gameObject.GetComponent<RectTransform>()!.sizeDelta = new Vector2(780, 500);
        card.Find("Headline")!.gameObject.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 185);
        Paragraph(card, "Rules", texts.rules, 26f, 85f, 130f);
        UiKit.Caption("KeysTitle", card, "help.keysTitle", 24f, new Vector2(0, -10), new Vector2(700, 34), Palette.Grape);
        Paragraph(card, "Keys", texts.keys, 22f, -62f, 64f);
        Paragraph(card, "Everywhere", "help.everywhere", 20f, -122f, 50f).color = Palette.Ink.WithAlpha(0.7f);
        UiKit.Button("CloseButton", card, "player.gotIt", new Vector2(0, -195), help.Close, new Vector2(220, 68), Palette.Grape);
        return root;
    }

    private static Text Paragraph(Transform card, string name, string key, float size, float y, float height)
    {
        var text = UiKit.Caption(name, card, key, size, new Vector2(0, y), new Vector2(700, height));
        text.wrap = true;
        text.bold = false;
        return text;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Leaving the scene with the card open must not leave the next one frozen.
        Time.Release(this);
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F1)) Toggle();
        else if (isOpen && Input.GetKeyDown(Key.Enter))
        {
            Close();
            PlayKeys.Take(Key.Enter);
        }
    }

    public void Toggle()
    {
        if (isOpen) Close();
        else Open();
    }

    /// <summary>
    /// Shows the card over everything of its canvas and stops the game's clock; not over an ad or a publisher
    /// panel, and not once the scene is on its way out: a stopped clock would hold the scene change behind it.
    /// </summary>
    public void Open()
    {
        if (isOpen || card is null || PublisherHoldsTheScreen() || Leaving()) return;
        Time.Hold(this);
        card.transform.SetAsLastSibling();
        card.SetActive(true);
    }

    public void Close()
    {
        if (!isOpen) return;
        card!.SetActive(false);
        Time.Release(this);
    }

    /// <summary>The back-key step of every scene, ahead of its own: Esc closes an open help card first.</summary>
    public static bool CloseOnBack()
    {
        if (instance.Live() is not { isOpen: true } help) return false;
        help.Close();
        return true;
    }

    private static bool Leaving() => GameManager.instance.Live()?.transitionAnim?.IsPlaying("Out") == true;

    private static bool PublisherHoldsTheScreen() =>
        ZqManager.instance.Live() is { } zq
        && ((zq.adsManager?.IsInterstitialOrRewardedVisible() ?? false) || zq.network is { isShowing: true } || zq.settingManager is { isShown: true });
}
