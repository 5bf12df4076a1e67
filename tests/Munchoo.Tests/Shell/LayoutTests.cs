/*
 * Measures the laid-out screens at several window shapes and fails when a shown button or text
 * reaches past the window edge. Host builds a headless game at a given size, loads a scene and
 * lets it run before anything is measured. OutsideTheWindow then walks the UI tree, turns each
 * node into a screen box and lists the offenders by path, which AssertInside puts in the failure
 * message. Characters are not UI nodes, so AssertInView projects points around them instead. The
 * tests open questions, panels and notices through the static managers of the running scene, and
 * must let time pass before measuring again.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Shell;

/// <summary>Every screen keeps its buttons, texts and characters inside the window at any window shape.</summary>
public class LayoutTests
{
    /// <summary>
    /// The sizes run from 1280 by 400, more than three times as wide as high, to the upright 720 by
    /// 1280, so both a width-bound and a height-bound layout get tried.
    /// </summary>
    public static readonly TheoryData<int, int> Shapes = new()
    {
        { 640, 480 }, { 800, 600 }, { 1280, 400 }, { 500, 700 }, { 720, 1280 }, { 1280, 720 }, { 2560, 1440 },
    };

    /// <summary>The names of shown buttons and texts that reach outside the window (rows scrolled out of their masked window do not count).</summary>
    public static List<string> OutsideTheWindow(GameHost host)
    {
        var outside = new List<string>();
        var screen = new UiRect(Vector2.Zero, new Vector2(host.world.screenWidth, host.world.screenHeight));
        host.world.ui.Walk(node =>
        {
            // Nodes that are almost fully faded count as not shown, as do nodes without a button
            // or a non-empty text.
            if (node.alpha < 0.05f || !Matters(node.gameObject)) return;
            var (min, max) = ScreenRectOf(node);
            // A node is skipped when it lies wholly beyond its clip rectangle, like a row scrolled
            // out of a list. One that is partly inside is still measured in full, including its
            // clipped part.
            if (max.X <= node.clip.min.X || max.Y <= node.clip.min.Y || min.X >= node.clip.max.X || min.Y >= node.clip.max.Y) return;
            // One unit of overhang is tolerated for rounding: a left edge at -0.5 passes and one
            // at -1.5 is reported.
            if (min.X < screen.min.X - 1 || min.Y < screen.min.Y - 1 || max.X > screen.max.X + 1 || max.Y > screen.max.Y + 1)
                outside.Add($"{Path(node.gameObject)} [{min.X:0},{min.Y:0} .. {max.X:0},{max.Y:0}]");
        });
        return outside;
    }

    /// <summary>The screen box around a UI node as it is laid out now.</summary>
    private static (Vector2 min, Vector2 max) ScreenRectOf(UiNode node)
    {
        var r = node.layout.rect;
        // All four corners are transformed because a node may be rotated. For a square turned by
        // 45 degrees, two opposite corners can land on one vertical line, and a box made from
        // those two alone would have no width.
        Vector2[] corners = [.. new[] { r.min, r.max, new Vector2(r.min.X, r.max.Y), new Vector2(r.max.X, r.min.Y) }
            .Select(c => Vector2.Transform(c, node.layout.toScreen))];
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
            Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    /// <summary>
    /// Finds the node of one object by walking the tree. An object that is not laid out throws, so
    /// a test cannot go on with an empty box that overlaps nothing.
    /// </summary>
    private static (Vector2 min, Vector2 max) ScreenRectOf(GameHost host, GameObject go)
    {
        (Vector2, Vector2)? found = null;
        host.world.ui.Walk(node => { if (ReferenceEquals(node.gameObject, go)) found = ScreenRectOf(node); });
        return found ?? throw new InvalidOperationException(go.name + " is not laid out");
    }

    private static bool Matters(GameObject go) =>
        go.GetComponent<Button>() is not null || go.GetComponent<Text>() is { text.Length: > 0 };

    /// <summary>
    /// Climbs the parents and stops below the canvas, whose name is left out: a button in a card
    /// directly under the canvas reads "Card/Button".
    /// </summary>
    private static string Path(GameObject go) =>
        go.transform.parent is { } parent && parent.gameObject.GetComponent<Canvas>() is null ? $"{Path(parent.gameObject)}/{go.name}" : go.name;

    /// <summary>
    /// The seconds run before the caller measures, so that a screen still moving into place is not
    /// judged half way. The caller owns the host and must dispose it.
    /// </summary>
    private static GameHost Host(int width, int height, int scene, float seconds = 2.5f)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 3, ScreenWidth = width, ScreenHeight = height });
        host.LoadScene(scene);
        host.RunSeconds(seconds);
        return host;
    }

    /// <summary>
    /// The tree is walked twice, once for the verdict and once for the message, so no time may pass
    /// between the two.
    /// </summary>
    private static void AssertInside(GameHost host, string screen) =>
        Assert.True(OutsideTheWindow(host) is [], $"{screen}: " + string.Join("; ", OutsideTheWindow(host)));

    /// <summary>The characters standing on a screen stay whole in the window.</summary>
    private static void AssertInView(GameHost host, float halfWidth, float height, params string[] pieces)
    {
        // The position is taken as the middle of the piece's base. A piece at x = 2 with a half
        // width of 1.2 is tested at x = 0.8 and 3.2 and at its top; a missing name fails at once.
        foreach (var name in pieces)
        {
            var at = GameObject.Find(name)!.transform.position;
            foreach (var offset in new[] { new Vector3(-halfWidth, 0, 0), new Vector3(halfWidth, 0, 0), new Vector3(0, height, 0) })
            {
                var p = host.ScreenPointOf(at + offset);
                Assert.InRange(p.X, 0f, host.world.screenWidth);
                Assert.InRange(p.Y, 0f, host.world.screenHeight);
            }
        }
    }

    [Theory, MemberData(nameof(Shapes))]
    public void Home_and_shop(int width, int height)
    {
        using var host = Host(width, height, 0);
        AssertInside(host, "home");
        AssertInView(host, 1.2f, 2.6f, "PlayerPiece");
        MainMenuManager.instance!.quitQuestion!.Ask();
        host.RunSeconds(0.5f);
        AssertInside(host, "quit question");
        // The question is answered before the shop opens, so the next measurement is of the shop
        // without it.
        MainMenuManager.instance.quitQuestion.Stay();
        MainMenuManager.instance!.ToggleShop();
        host.RunSeconds(1.5f);
        AssertInside(host, "shop");
    }

    [Theory, MemberData(nameof(Shapes))]
    public void The_notices_show_whole_and_hide_no_button_of_the_result_under_them(int width, int height)
    {
        // The home host is disposed before the mode host is created, because both are reached
        // through the same static GameManager instance.
        using (var home = Host(width, height, 0))
        {
            GameManager.instance!.ModePanel!.SetActive(true);
            GameManager.instance.ClickOnModePlay(ModeCatalogue.SceneOf(FreePlayPanel.ModeAt(0)));
            home.RunSeconds(0.6f);
            // Without this check the next line could pass simply because no notice had appeared. A
            // fresh host has no ticket, so the press must create a copy of the notice.
            Assert.NotNull(GameObject.Find("NotEnoughTicketNotification(Clone)"));
            AssertInside(home, "free play without a ticket");
        }
        using var mode = Host(width, height, 7);
        // On fresh data a tie in this scene unlocks a mode, which puts the notice over the result
        // panel.
        GameManager.instance!.Tie();
        mode.RunSeconds(1f);
        var notice = ScreenRectOf(mode, GameObject.Find("NewModeUnlockedNotification(Clone)")!);
        AssertInside(mode, "a mode unlocked");
        var hidden = new List<string>();
        mode.world.ui.Walk(node =>
        {
            // Buttons belonging to the notice are recognised by the start of their name and
            // skipped, since they would overlap their own box.
            if (node.alpha < 0.05f || node.gameObject.GetComponent<Button>() is null || node.gameObject.name.StartsWith("NewModeUnlocked", StringComparison.Ordinal)) return;
            var button = ScreenRectOf(node);
            // Two boxes overlap when each starts before the other ends on both axes. A button
            // ending at 100 and a notice starting at 100 only touch and are not reported.
            if (button.min.X < notice.max.X && notice.min.X < button.max.X && button.min.Y < notice.max.Y && notice.min.Y < button.max.Y)
                hidden.Add(Path(node.gameObject));
        });
        Assert.True(hidden is [], "the notice covers " + string.Join(", ", hidden));
    }

    [Theory, MemberData(nameof(Shapes))]
    public void The_rating_prompt_keeps_a_gap_between_its_buttons(int width, int height)
    {
        using var host = Host(width, height, 2);
        GameManager.instance!.rateusManager!.rateusPanel!.SetActive(true);
        host.RunSeconds(1f);
        var buttons = new List<(string name, Vector2 min, Vector2 max)>();
        host.world.ui.Walk(node =>
        {
            // Matches buttons exactly two levels below RateusPanel. A changed hierarchy would
            // leave the list short, which the count below catches before the gap check could pass
            // on nothing.
            if (node.alpha >= 0.05f && node.gameObject.GetComponent<Button>() is not null && node.gameObject.transform.parent?.parent?.gameObject.name == "RateusPanel")
                buttons.Add((node.gameObject.name, ScreenRectOf(node).min, ScreenRectOf(node).max));
        });
        Assert.Equal(RateusPanel.Stars + 2, buttons.Count);
        // The name order keeps each pair once and stops a button being paired with itself. Boxes
        // are widened by 2, so with rows level, an edge at 100 and a neighbour at 101 fail, while
        // a neighbour at 102 passes.
        var touching = from a in buttons from b in buttons
            where string.CompareOrdinal(a.name, b.name) < 0
                && a.min.X < b.max.X + 2 && b.min.X < a.max.X + 2 && a.min.Y < b.max.Y + 2 && b.min.Y < a.max.Y + 2
            select $"{a.name} and {b.name}";
        Assert.True(!touching.Any(), string.Join(", ", touching));
    }

    [Theory, MemberData(nameof(Shapes))]
    public void Tournament_screen_and_ladder(int width, int height)
    {
        using var host = Host(width, height, 1, 0.5f);
        // The time until the start button appears is not fixed, so the test waits for the button,
        // up to 30 seconds, instead of relying on the short run in Host.
        Assert.True(host.RunUntil(() => MatchUiManager.instance!.StartModeButton is { activeInHierarchy: true }, 30f));
        host.RunSeconds(1f);
        AssertInside(host, "tournament");
        AssertInView(host, 1.2f, 2.6f, "PlayerPiece", "OpponentPiece");
        MatchUiManager.instance!.RankUIPanel!.SetActive(true);
        host.RunSeconds(1.5f);
        AssertInside(host, "ladder");
    }

    [Theory, MemberData(nameof(Shapes))]
    public void Every_mode_its_cards_and_result_panel_the_gallery_the_wheel_and_the_fight(int width, int height)
    {
        foreach (var scene in StandardModes.All.Select(m => m.scene))
        {
            // Each scene gets its own host, disposed at the end of the round, so the game over in
            // one mode leaves nothing behind for the next.
            using var host = Host(width, height, scene);
            AssertInside(host, $"scene {scene} with its rules card");
            GameManager.instance!.leaveQuestion!.Ask();
            host.RunSeconds(0.5f);
            AssertInside(host, $"scene {scene} leave question");
            // The leave question has to be answered before the game ends, or the result would be
            // measured together with it.
            GameManager.instance.leaveQuestion.Stay();
            GameManager.instance.GameOver();
            host.RunSeconds(2f);
            AssertInside(host, $"scene {scene} result");
        }
        // The gallery, wheel and fight hosts stay open together until the method ends, so each
        // check must be given its own host.
        using var gallery = Host(width, height, GalleryScene.SceneIndex);
        AssertInside(gallery, "gallery");
        using var wheel = Host(width, height, FortuneWheelScene.SceneIndex);
        AssertInside(wheel, "fortune wheel");
        using var fight = Host(width, height, WobbleFightScene.SceneIndex);
        AssertInside(fight, "wobble fight");
        WobbleFightController.instance!.leaveQuestion!.Ask();
        fight.RunSeconds(0.5f);
        AssertInside(fight, "wobble fight leave question");
    }
}
