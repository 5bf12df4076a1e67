/*
 * Builds the settings panel once, hidden, and fills in the references that SettingManager works
 * with afterwards. Build makes the backdrop, the card and its contents, and then the language list
 * above them. The buttons mostly leave here without a handler, because the manager attaches its
 * own and decides whether the language picker appears. Each switch row gets a SwitchButton that
 * knows its setting only through a getter and a setter, and redraws itself when the value changes.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>Builds the settings panel: a card over a dimmed screen with the player's switches, the language and privacy buttons and the version line.</summary>
public static class SettingsPanel
{
    /// <summary>
    /// Row i sits at 150 - 60 * i, so the five switches run from 150 down to -90.
    /// </summary>
    private const float RowsTop = 150f, RowStep = 60f;
    /// <summary>The panel's own backdrop, opaque: the screen behind is not drawn while it is open (it would cost more than the panel).</summary>
    private static readonly Color Backstage = Color.Hex("#4A3D66");

    public static SettingManager Build(Transform canvas)
    {
        var content = UiKit.Layer("SettingsPanel", canvas);
        var manager = content.AddComponent<SettingManager>();
        // Set early because LanguageList reads manager.content to find its parent.
        manager.content = content;
        manager.bCloseBlackBG = Backdrop(content.transform, Backstage);
        var card = UiKit.Panel("Card", content.transform, Vector2.Zero, new Vector2(620, 620), Palette.Cream, 36f);
        card.outline = 6f;
        card.outlineColor = Palette.Grape;
        // The card has to catch taps itself, or they would reach the backdrop behind it and close
        // the panel.
        card.raycastTarget = true;
        card.gameObject.AddComponent<PopIn>();
        UiKit.Caption("Title", card.transform, "settings.title", 52f, new Vector2(0, 250), new Vector2(480, 70), Palette.Grape, true);
        manager.bClose = UiKit.RoundButton("CloseButton", card.transform, ServiceIcons.Current.Cross, new Vector2(-30, -30), manager.Hide,
            Palette.Red, new Vector2(1f, 1f));
        // SettingManager.Start adds Hide to this button, so the handler given at construction is
        // dropped to keep one call per press.
        manager.bClose.RemoveAllListeners();
        Switches(card.transform);
        Buttons(card.transform, manager);
        var version = UiKit.Button("VersionButton", card.transform, "", new Vector2(0, -280), () => { }, new Vector2(420, 40), Palette.Cream);
        version.RemoveAllListeners();
        version.GetComponent<Image>()!.shadow = false;
        manager.bVersion = version;
        manager.tVersion = UiKit.Label("Version", version.transform, "", 20f, color: Palette.Grey);
        // Besides returning the list, this call sets the manager's newSelector and adds the first
        // entry to langSelectors. It follows the card so that the list lies over it.
        manager.langsContent = LanguageList(manager);
        content.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Full screen reads the live Screen.fullScreen rather than the stored choice, so its switch
    /// shows the real state after F11; the other rows read the stored preference.
    /// </summary>
    private static void Switches(Transform card)
    {
        (string key, Func<bool> get, Action<bool> set)[] rows =
        [
            ("settings.sound", () => PlayerSettings.sound, PlayerSettings.SetSound),
            ("settings.shake", () => PlayerSettings.cameraShake, PlayerSettings.SetCameraShake),
            ("settings.fullscreen", () => Screen.fullScreen, PlayerSettings.SetFullScreen),
            ("settings.fps", () => PlayerSettings.showFps, PlayerSettings.SetShowFps),
            ("settings.promotions", () => PlayerSettings.promotions, PlayerSettings.SetPromotions),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            var (key, get, set) = rows[i];
            var y = RowsTop - i * RowStep;
            var label = UiKit.Caption("Label", UiKit.Group("Row" + i, card, new Vector2(0, y), new Vector2(520, 60)).transform, key, 32f,
                new Vector2(-90, 0), new Vector2(320, 56));
            label.alignment = TextAnchor.MiddleLeft;
            label.bold = false;
            // The row group was created inline as the label's parent, so it is reached through the
            // label; label and switch end up side by side in it.
            SwitchButton.Build(label.transform.parent!, get, set);
        }
    }

    private static void Buttons(Transform card, SettingManager manager)
    {
        var row = UiKit.Group("PanelButtons", card, new Vector2(-135, -165), new Vector2(250, 76));
        // SettingManager.Start shows this row only when the language button is active, that is,
        // when there is a choice of languages.
        manager.panelBts = row;
        var lang = UiKit.Button("LanguageButton", row.transform, "", Vector2.Zero, () => { }, new Vector2(250, 76), Palette.Sky);
        lang.RemoveAllListeners();
        manager.bLang = lang;
        manager.langFlag = UiKit.Picture("Flag", lang.transform, ServiceIcons.Current.Flag(Strings.English), new Vector2(-80, 0), new Vector2(54, 36));
        manager.langName = UiKit.Label("Name", lang.transform, "", 26f, new Vector2(30, 0), new Vector2(160, 50), Color.white);
        // Parented to the card and not to the row, so that it stays visible when the manager hides
        // the row for want of a second language.
        manager.bDataPrivacy = UiKit.Button("PrivacyButton", card, "settings.privacy", new Vector2(135, -165), () => { }, new Vector2(250, 76),
            Palette.Grape, 28f);
        manager.bDataPrivacy.RemoveAllListeners();
    }

    /// <summary>The list of languages over the card; entry 0 (English) is placed here, the others are made by the manager's builder.</summary>
    private static GameObject LanguageList(SettingManager manager)
    {
        var list = UiKit.Layer("LanguageList", manager.content!.transform);
        // Closes only the list; the settings panel beneath stays open.
        Backdrop(list.transform, Palette.Ink.WithAlpha(0.35f)).AddListener(() => list.SetActive(false));
        var card = UiKit.Panel("Card", list.transform, Vector2.Zero, new Vector2(360, 380), Palette.Cream, 30f);
        card.raycastTarget = true;
        card.gameObject.AddComponent<PopIn>();
        var count = 0;
        LangSelector Next()
        {
            // The captured count lives on after LanguageList returns, so each later call through
            // newSelector takes the next slot down: 132, 44, -44, -132. Those four fill the
            // 380-high card, so more languages need a taller card or a smaller step.
            var y = 132f - count++ * 88f;
            return Selector(card.transform, new Vector2(0, y));
        }
        manager.newSelector = Next;
        // Has to be the first call of Next: it takes the top slot and becomes langSelectors[0],
        // which the manager gives to English wherever English stands in the language list.
        manager.langSelectors.Add(Next());
        list.SetActive(false);
        return list;
    }

    /// <summary>
    /// A dimmed backdrop that closes what it lies under when tapped. The card is its sibling, not its child, so a
    /// tap on the card is taken by the card and closes nothing.
    /// </summary>
    private static Button Backdrop(Transform layer, Color color) =>
        UiKit.Dimmer("Backdrop", layer, color).gameObject.AddComponent<Button>();

    /// <summary>
    /// The English flag and the empty name are only starting values: LangSelector.Init sets the
    /// flag and name of the real language and replaces the button's handlers.
    /// </summary>
    private static LangSelector Selector(Transform card, Vector2 at)
    {
        var button = UiKit.Button("Language", card, "", at, () => { }, new Vector2(300, 74), Palette.Sky);
        var selector = button.gameObject.AddComponent<LangSelector>();
        selector.bLang = button;
        selector.icon = UiKit.Picture("Flag", button.transform, ServiceIcons.Current.Flag(Strings.English), new Vector2(-100, 0), new Vector2(54, 36));
        selector.label = UiKit.Label("Name", button.transform, "", 28f, new Vector2(30, 0), new Vector2(200, 50), Color.white);
        return selector;
    }
}

/// <summary>An on/off pill of the settings panel: shows the setting's state and flips it when pressed.</summary>
public sealed class SwitchButton : Behaviour
{
    /// <summary>
    /// These defaults let the component run between AddComponent and the assignments in Build: an
    /// early Show reads false instead of calling a null delegate.
    /// </summary>
    public Func<bool> get = () => false;
    public Action<bool> set = _ => { };
    public Image? pill;
    public Text? label;

    public static SwitchButton Build(Transform row, Func<bool> get, Action<bool> set)
    {
        // Declared before the button because the press handler refers to it. The lambda captures
        // the variable, not its present null, so a press finds the component assigned below.
        SwitchButton? sw = null;
        var button = UiKit.Button("Switch", row, "", new Vector2(180, 0), () => sw!.Flip(), new Vector2(150, 56), Palette.Mint, 28f);
        sw = button.gameObject.AddComponent<SwitchButton>();
        sw.get = get;
        sw.set = set;
        sw.pill = button.GetComponent<Image>();
        sw.label = UiKit.Label("State", button.transform, "", 26f, color: Color.white);
        return sw;
    }

    public void Flip()
    {
        set(!get());
        // Reads the setting again instead of assuming the flip took, so the pill shows what the
        // setter really left behind.
        Show();
    }

    /// <summary>
    /// The state last drawn; null until the first draw, which differs from both true and false and
    /// so makes Update draw.
    /// </summary>
    private bool? shown;

    /// <summary>
    /// Redraws each time the panel opens, whether or not the value changed while it was closed.
    /// </summary>
    protected override void OnEnable() => Show();

    /// <summary>A setting may change behind the panel's back (F11 switches full screen): the switch follows it.</summary>
    protected override void Update()
    {
        // The comparison keeps the colour and text binding from being redone every frame.
        if (get() != shown) Show();
    }

    private void Show()
    {
        var on = get();
        shown = on;
        if (pill is not null) pill.color = on ? Palette.Mint : Palette.Grey;
        if (label is not null) LocalizedText.Bind(label, on ? "settings.on" : "settings.off");
    }
}
