/*
 * Assembles the home screen in one pass: stage and camera first, then the canvas, the GameManager
 * and the MainMenuManager, and after them the widgets whose buttons call into those two. Build
 * does the wiring, while the private helpers make the title, the counters and the frame-rate
 * label, returning their parts or storing them on the manager. Order matters, since later steps
 * read what earlier ones left: the shop takes the pedestal, several buttons and the ticket label
 * that Counters stored. Afterwards the screen runs through the callbacks and components attached
 * here.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Statistics;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

/// <summary>
/// Builds the home scene: the player's character idling on its pedestal under the title, the coin, ticket
/// and rank counters, the start button into the tournament, and the shop button that turns the camera to
/// the shop's stand.
/// </summary>
public static class HomeScene
{
    public static readonly Vector3 HomeCameraAt = new(0f, 2.4f, 9f);

    public static void Build(HostOptions options)
    {
        RenderSettings.current.skyTop = Color.Hex("#7FC4FF");
        RenderSettings.current.skyBottom = Color.Hex("#FFE6C9");
        Stage.Camera(HomeCameraAt, new Vector3(0f, 1.5f, 0f));
        Stage.Floor();
        PresentationKit.AddTo();
        var pedestal = Stage.Character("PlayerPiece", new Vector3(0f, 0f, 0f), true, 0f);
        pedestal.transform.localScale *= 1.2f;
        var canvas = UiKit.Canvas();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.transitionAnim = ScreenTransition.Build();
        var menu = canvas.AddComponent<MainMenuManager>();
        menu.quitQuestion = QuestionCard.Build("QuitQuestion", canvas.transform, PlayerTexts.QuitQuestion, PlayerTexts.QuitSaved,
            PlayerTexts.Quit, menu.QuitGame);
        var statistics = StatisticsScreen.Build(canvas.transform);
        // The things that can lie open come first and the quit question last, as the step wrapped
        // in Always. ModePanel goes in as a lambda because nothing above has set that field; it is
        // read when the step runs, not now.
        BackKey.AddTo(canvas, menu.quitQuestion.StaysOnBack(), statistics.Back, menu.CloseShop, BackKey.Closes(() => manager.ModePanel),
            BackKey.Always(menu.quitQuestion.Ask));
        menu.titleAnim = Title(canvas.transform);
        Counters(canvas.transform, manager);
        var start = UiKit.Button("StartButton", canvas.transform, "home.play", new Vector2(0, -250), menu.ClickOnStart,
            new Vector2(340, 104), Palette.Mint, 52f, outline: true);
        Motion.Pulse(start.gameObject);
        var shopButton = UiKit.RoundButton("ShopButton", canvas.transform, Icons.Current.Shop, new Vector2(-80, 80), menu.ToggleShop, Palette.Grape,
            new Vector2(1f, 0f));
        var settings = UiKit.RoundButton("SettingsButton", canvas.transform, ServiceIcons.Current.Gear, new Vector2(-80, 200), manager.ClickOnSettingButton,
            Palette.Grape, new Vector2(1f, 0f));
        var chart = UiKit.RoundButton("StatisticsButton", canvas.transform, Icons.Current.Chart, new Vector2(-80, 320), statistics.Show,
            Palette.Grape, new Vector2(1f, 0f));
        var help = HelpCard.AddTo(canvas.transform, new HelpTexts("game.title", "help.rules.home", "help.keys.screens"), new Vector2(-80, -150), Vector2.One);
        var rewards = HomeRewards.Build(canvas.transform, manager, menu);
        // The ticket label's parent is the whole pill, icon included. Indexing entry 0 relies on
        // Counters having filled the list above.
        var shop = ShopScreen.Build(canvas.transform, menu, pedestal.GetComponent<SkinActivator>()!,
            [start.gameObject, shopButton.gameObject, settings.gameObject, chart.gameObject, help.gameObject, manager.goldenTicketTexts[0]!.transform.parent!.gameObject, .. rewards]);
        shop.UnlockAvailableIndicator = ShopScreen.Badge(shopButton.transform);
        Fps(canvas.transform);
        // The condition is a lambda, so it tests the state at the moment it is asked: the menu has
        // control, the shop is closed and the mode panel is not showing. A mode panel that is null
        // counts as not showing.
        RatingWhenCalm.AddTo(canvas.transform, manager.gameObject, () => menu is { canControl: true, shopBool: false } && manager.ModePanel is not { activeInHierarchy: true });
        CheckInternetStatus.AddTo(canvas);
        if (options.Autoplay) canvas.AddComponent<AutoPresser>().buttons.AddRange([() => menu.quitQuestion.stayButton, () => start.gameObject]);
    }

    /// <summary>The big candy title; "TitleOut" lifts it away for the shop, "TitleIn" drops it back.</summary>
    private static Animation Title(Transform canvas)
    {
        // Hung from the top edge: in a taller window it moves up with the edge, clear of the character.
        var title = UiKit.Group("Title", canvas, new Vector2(0, -170), new Vector2(760, 150));
        // Both anchors get the same top-centre point, so the title keeps its size and the -170 is
        // measured from the top edge.
        title.GetComponent<RectTransform>()!.anchorMin = title.GetComponent<RectTransform>()!.anchorMax = new Vector2(0.5f, 1f);
        Color[] letters = [Palette.Blue, Palette.Red, Palette.Gold, Palette.Mint, Palette.Grape, Palette.Orange, Palette.Pink];
        var word = Strings.Get("game.title");
        for (var i = 0; i < word.Length; i++)
        {
            // Letters stand 96 apart with index 3 in the middle, so a seven-letter word runs from
            // -288 to 288. The colour array is indexed by the same i and has seven entries, which
            // is the longest word this loop can take.
            var letter = UiKit.Group("Letter" + i, title.transform, new Vector2((i - 3) * 96, 0), new Vector2(110, 150));
            UiKit.Label("Glyph", letter.transform, word[i].ToString(), 132f, Vector2.Zero, new Vector2(110, 150), letters[i], true);
            var bob = Motion.Bob(letter, 8f, 1.6f);
            // Each letter starts its bob 0.18 further on than the one before, 1.08 for the
            // seventh, so the word ripples instead of moving as one block.
            bob.Seek(i * 0.18f);
        }
        UiKit.Caption("Tagline", title.transform, "home.tagline", 30f, new Vector2(0, -92), new Vector2(700, 40), Palette.Ink);
        var anim = title.AddComponent<Animation>();
        // The clips move the parent group while the bobs sit on the letters, so both motions add
        // up. Each clip ends where the other begins, 0 or 640 up, so playing them in turn makes no
        // jump.
        anim.AddClip(new AnimationClip("TitleOut", 0.4f).Track("", AnimProperty.LocalPosition, (0f, Vector3.Zero), (0.4f, new Vector3(0, 640, 0))));
        anim.AddClip(new AnimationClip("TitleIn", 0.5f).Track("", AnimProperty.LocalPosition, (0f, new Vector3(0, 640, 0)), (0.5f, Vector3.Zero)));
        anim.Play("TitleIn");
        return anim;
    }

    /// <summary>Coins and golden tickets at the top left, the player's rank at the top right.</summary>
    private static void Counters(Transform canvas, GameManager manager)
    {
        manager.totalCoinText = Pill(canvas, "CoinCounter", new Vector2(130, -60), Icons.Current.Coin);
        var tickets = Pill(canvas, "TicketCounter", new Vector2(360, -60), Icons.Current.Ticket);
        // ShowTickets in GameManager writes the count to each label in this list and switches the
        // dot below on only while the count is above zero.
        manager.goldenTicketTexts = [tickets];
        var dot = UiKit.Panel("TicketAvailable", tickets.transform.parent!, new Vector2(92, 26), new Vector2(22, 22), Palette.Red, 11f);
        manager.ticketAvailableIndicator = dot.gameObject;
        var rank = Pill(canvas, "RankCounter", new Vector2(-130, -60), Icons.Current.Trophy, new Vector2(1f, 1f));
        // A stored rank of 12 reads "#12"; with no rank stored yet, the label is bound to a
        // string-table text instead.
        if (Prefs.HasKey(RankUIManager.PlayerRankKey)) rank.text = "#" + Prefs.GetInt(RankUIManager.PlayerRankKey);
        else LocalizedText.Bind(rank, "home.rank.new");
    }

    /// <summary>A counter at the top of the screen that slides down into place.</summary>
    private static Text Pill(Transform canvas, string name, Vector2 position, Sprite icon, Vector2? anchor = null)
    {
        var count = UiKit.Counter(name, canvas, icon, position, anchor ?? new Vector2(0f, 1f));
        // The slide goes on the label's parent, so that icon and number come down together from
        // 160 above.
        count.transform.parent!.gameObject.AddComponent<SlideIn>().from = new Vector2(0, 160);
        return count;
    }

    private static void Fps(Transform canvas)
    {
        var text = UiKit.Label("FPS", canvas, "", 18f, color: Palette.Ink.WithAlpha(0.45f));
        // Bottom centre, under the play button: the corners hold the stacked buttons and the shop.
        text.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(140, 30));
        // The label starts empty; FPSDisplay fills it only while the player's setting asks for it.
        text.gameObject.AddComponent<FPSDisplay>().text = text;
    }
}
