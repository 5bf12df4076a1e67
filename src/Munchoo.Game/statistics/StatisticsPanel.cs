using System.Globalization;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Statistics;

/// <summary>Runs the statistics screen: fills its rows for the kind of opponent picked, grows the bars as it opens, resets.</summary>
public sealed class StatisticsPanel : Behaviour
{
    private const float GrowSeconds = 0.45f;

    public readonly List<StatisticsRow> rows = new();
    public Text? kindLabel;
    public QuestionCard? resetQuestion;
    public GameObject? resetButton, closeButton;
    /// <summary>The kinds to pick from: every kind together first (null), then each kind met.</summary>
    public List<OpponentKind?> kinds = [null];
    public int kindIndex;
    private readonly List<Tally> shown = new();
    private int most = 1;
    private float grown = 1f;

    public bool isShown => gameObject.activeSelf;

    public void Show()
    {
        kinds = [null, .. GameStatistics.KindsMet().Select(k => (OpponentKind?)k)];
        kindIndex = 0;
        transform.SetAsLastSibling();
        gameObject.SetActive(true);
        Refresh();
    }

    public void Close() => gameObject.SetActive(false);

    /// <summary>The back-key step: the reset question first, then the screen itself.</summary>
    public bool Back()
    {
        if (resetQuestion?.StaysOnBack()() == true) return true;
        if (!isShown) return false;
        Close();
        return true;
    }

    public void StepKind(int step)
    {
        kindIndex = ((kindIndex + step) % kinds.Count + kinds.Count) % kinds.Count;
        Refresh();
    }

    public void AskReset() => resetQuestion?.Ask();

    public void ResetCounts()
    {
        GameStatistics.Reset();
        Show();
    }

    /// <summary>Reads the counts again and starts the bars growing from nothing.</summary>
    public void Refresh()
    {
        var kind = kinds[kindIndex];
        if (kindLabel is not null) kindLabel.text = kind?.Title ?? Strings.Get("stats.kind.all");
        shown.Clear();
        shown.AddRange(rows.Select(r => GameStatistics.Of(r.mode, kind)));
        most = Math.Max(1, shown.Max(t => t.played));
        for (var i = 0; i < rows.Count; i++) Fill(rows[i], shown[i]);
        grown = 0f;
        Grow(0f);
    }

    protected override void Update()
    {
        if (grown >= 1f) return;
        grown = Math.Min(1f, grown + Time.unscaledDeltaTime / GrowSeconds);
        Grow(1f - (1f - grown) * (1f - grown));
    }

    /// <summary>Sets the bars at point <paramref name="t"/> (0 to 1) of their growth, the won part first, then tied, then lost.</summary>
    private void Grow(float t)
    {
        var unit = StatisticsScreen.BarWidth * t / most;
        for (var i = 0; i < rows.Count; i++)
        {
            var x = 0f;
            foreach (var (part, count) in new[] { (rows[i].won, shown[i].won), (rows[i].tied, shown[i].tied), (rows[i].lost, shown[i].lost) })
            {
                part.anchoredPosition = new Vector2(x, 0);
                part.sizeDelta = part.sizeDelta with { X = count * unit };
                x += count * unit;
            }
        }
    }

    private static void Fill(StatisticsRow row, Tally tally)
    {
        row.counts.text = tally.played == 0 ? Strings.Get("stats.none") : Strings.Format("stats.counts", tally.played, tally.won, tally.lost, tally.tied);
        List<string> more = tally.played == 0 ? [] : [Strings.Format("stats.streaks", tally.streak, tally.bestStreak)];
        if (tally.fastestWin is { } fastest) more.Add(Strings.Format("stats.fastest", Clock(fastest)));
        if (tally.hints > 0) more.Add(Strings.Format("stats.hints", tally.hints));
        if (row.mode == ModeString.Whack_A_Wobble && GameStatistics.WhackBestScore > 0) more.Add(Strings.Format("stats.bestScore", GameStatistics.WhackBestScore));
        row.more.text = string.Join(" · ", more);
        // A row with one line keeps it in the middle, level with the mode's name.
        row.counts.rectTransform.anchoredPosition = row.counts.rectTransform.anchoredPosition with { Y = more.Count == 0 ? 0f : StatisticsScreen.LineOffset };
    }

    /// <summary>Seconds as minutes and seconds, "1:05".</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Round(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
