using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules.Solving;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Coach;

/// <summary>
/// The hint's part of the canvas: the Hint button beside the help button, three dots that bob on it while the
/// solver works, and the line of words that says what the shown move is worth.
/// </summary>
public sealed class HintView : Behaviour
{
    public GameObject? spinner;
    public Image? verdictPanel;
    public Text? verdict;
    private readonly List<Transform> dots = new();

    public static HintView Build(Transform canvas, Action onPress)
    {
        var button = UiKit.Button("HintButton", canvas, "coach.hint", new Vector2(370, 56), onPress, new Vector2(150, 64), Palette.Gold, 28f,
            anchor: Vector2.Zero);
        var view = button.gameObject.AddComponent<HintView>();
        view.spinner = UiKit.Group("Spinner", button.transform, new Vector2(0, -26), new Vector2(60, 14), active: false);
        for (var i = 0; i < 3; i++) view.dots.Add(UiKit.Disc("Dot" + i, view.spinner.transform, new Vector2((i - 1) * 18, 0), 10f, Color.white).transform);
        view.verdictPanel = UiKit.Panel("HintVerdict", canvas, new Vector2(0, -118), new Vector2(700, 60), Palette.Cream, 30f, new Vector2(0.5f, 1f));
        view.verdictPanel.outline = 4f;
        view.verdictPanel.outlineColor = Palette.Gold;
        view.verdict = UiKit.Label("Words", view.verdictPanel.transform, "", 28f, Vector2.Zero, new Vector2(740, 56));
        view.verdictPanel.gameObject.SetActive(false);
        // Beside the Home button in the canvas's order, so that the result panels and every card cover them as they cover it.
        var home = canvas.Find("HomeButton")?.GetSiblingIndex() ?? -1;
        if (home >= 0)
        {
            view.verdictPanel.transform.SetSiblingIndex(home + 1);
            button.transform.SetSiblingIndex(home + 1);
        }
        return view;
    }

    public void SetWaiting(bool waiting)
    {
        if (spinner is null) return;
        if (spinner.activeSelf != waiting) spinner.SetActive(waiting);
        if (!waiting) return;
        for (var i = 0; i < dots.Count; i++)
        {
            var bob = 0.7f + 0.3f * MathF.Sin(Time.time * 8f - i * 1.1f);
            dots[i].localScale = new Vector3(bob, bob, 1f);
        }
    }

    public void ShowVerdict(GameValue value)
    {
        if (verdict is null || verdictPanel is null) return;
        verdict.text = Words(value);
        verdictPanel.gameObject.SetActive(true);
    }

    public void HideVerdict() => verdictPanel?.gameObject.SetActive(false);

    /// <summary>
    /// What the move is worth, counted in the player's own moves: a win in p plies is (p + 1) / 2 of them, a
    /// loss holds out p / 2 of them; a search that proved nothing only says the move is the best it found.
    /// </summary>
    public static string Words(GameValue value) => value.Verdict switch
    {
        Verdict.Win when value.Plies == 1 => Strings.Get("coach.hint.winNow"),
        Verdict.Win => Strings.Format("coach.hint.winIn", (value.Plies + 1) / 2),
        Verdict.Tie => Strings.Get("coach.hint.tie"),
        Verdict.Loss when value.Plies <= 2 => Strings.Get("coach.hint.lossNow"),
        Verdict.Loss => Strings.Format("coach.hint.lossIn", value.Plies / 2),
        _ => Strings.Get("coach.hint.found"),
    };
}
