using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Statistics;

/// <summary>
/// Builds the statistics screen opened from home: one row per mode with its name, a bar of its wins, ties and
/// losses (as long as the games played, against the mode played most) and its counts; the kind of opponent
/// picked with the arrows at the top; Reset behind a question, and Close.
/// </summary>
public static class StatisticsScreen
{
    public const float BarWidth = 220f;
    public const float LineOffset = 11f;
    private const float RowStep = 50f;

    public static StatisticsPanel Build(Transform canvas)
    {
        var root = UiKit.Dimmer("StatisticsScreen", canvas, Color.black.WithAlpha(0.35f)).gameObject;
        var panel = root.AddComponent<StatisticsPanel>();
        var card = UiKit.Panel("Card", root.transform, Vector2.Zero, new Vector2(1120, 670), Palette.Cream);
        card.gameObject.AddComponent<PopIn>();
        UiKit.Caption("Headline", card.transform, "stats.title", 46f, new Vector2(0, 295), new Vector2(700, 60), Palette.Grape);
        KindPicker(card.transform, panel);
        for (var i = 0; i < ModeCatalogue.Modes.Count; i++)
            panel.rows.Add(Row(card.transform, ModeCatalogue.Modes[i], new Vector2(0, 172 - i * RowStep)));
        panel.resetQuestion = QuestionCard.Build("ResetQuestion", root.transform, Strings.Get("stats.resetQuestion"),
            Strings.Get("stats.resetLine"), Strings.Get("stats.reset"), panel.ResetCounts);
        panel.resetButton = UiKit.Button("ResetButton", card.transform, "stats.reset", new Vector2(-160, -292), panel.AskReset,
            new Vector2(230, 62), Palette.Red, 28f).gameObject;
        panel.closeButton = UiKit.Button("CloseButton", card.transform, "stats.close", new Vector2(160, -292), panel.Close,
            new Vector2(230, 62), Palette.Mint, 28f, outline: true).gameObject;
        root.SetActive(false);
        return panel;
    }

    private static void KindPicker(Transform card, StatisticsPanel panel)
    {
        panel.kindLabel = UiKit.Label("Kind", card, "", 28f, new Vector2(0, 232), new Vector2(520, 44), Palette.Ink);
        UiKit.Button("PreviousKind", card, "<", new Vector2(-320, 232), () => panel.StepKind(-1), new Vector2(64, 52), Palette.Grape, 30f);
        UiKit.Button("NextKind", card, ">", new Vector2(320, 232), () => panel.StepKind(1), new Vector2(64, 52), Palette.Grape, 30f);
    }

    private static StatisticsRow Row(Transform card, ModeDefinition entry, Vector2 at)
    {
        var group = UiKit.Group("Row" + entry.scene, card, at, new Vector2(1060, RowStep - 4));
        var name = UiKit.Caption("Name", group.transform, entry.nameKey, 24f, new Vector2(-395, 0), new Vector2(260, 40));
        name.alignment = TextAnchor.MiddleLeft;
        var track = UiKit.Panel("Track", group.transform, new Vector2(-140, 0), new Vector2(BarWidth, 24), Palette.Grey.WithAlpha(0.25f), 8f);
        track.shadow = false;
        var row = new StatisticsRow(entry.mode,
            Segment(track.transform, "Won", Palette.Blue), Segment(track.transform, "Tied", Palette.Grey), Segment(track.transform, "Lost", Palette.Red),
            Line(group.transform, "Counts", LineOffset), Line(group.transform, "More", -LineOffset));
        return row;
    }

    private static RectTransform Segment(Transform track, string name, Color color)
    {
        var image = UiKit.Panel(name, track, Vector2.Zero, new Vector2(0, 24), color, 8f, new Vector2(0f, 0.5f));
        image.shadow = false;
        var rt = image.rectTransform;
        rt.pivot = new Vector2(0f, 0.5f);
        return rt;
    }

    private static Text Line(Transform row, string name, float y)
    {
        // Bold and no smaller than this: in a small window the lines shrink with the screen.
        var line = UiKit.Label(name, row, "", 19f, new Vector2(300, y), new Vector2(520, 22));
        line.alignment = TextAnchor.MiddleLeft;
        return line;
    }
}

/// <summary>What one mode's row shows: its bar's three parts and its two lines of counts.</summary>
public sealed record StatisticsRow(ModeString mode, RectTransform won, RectTransform tied, RectTransform lost, Text counts, Text more);
