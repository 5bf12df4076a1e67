/*
 * Builds every page of the card up front and keeps one active at a time. Build wires each page's
 * button to Turn, which swaps in the next page, except the last button, which calls the panel's
 * TutorialManager.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flagship;

/// <summary>
/// The flagship's tutorial card over the board: three short pages, shown until its last button has been
/// pressed once (the game manager tests for "MunchooTTutorial").
/// </summary>
public static class FlagshipTutorial
{
    private static readonly string[] Pages = ["tutorial.page1", "tutorial.page2", "tutorial.page3"];

    public static GameObject Build(Transform canvas)
    {
        var panel = UiKit.Popup("TutorialPanel", canvas, "tutorial.title", Palette.Blue);
        var card = panel.transform.Find("Card")!;
        var tutorial = panel.AddComponent<TutorialManager>();
        var pages = Enumerable.Range(0, Pages.Length).Select(i => Page(card, i)).ToArray();
        for (var i = 0; i < pages.Length; i++)
        {
            // A fresh local per pass, because the click handler captures it; a captured i would
            // have reached 3 by the time of a click. At i = 2, next equals the page count, so that
            // button never calls Turn.
            var next = i + 1;
            Action onClick = next == pages.Length ? tutorial.NextTutorial : () => Turn(pages, next);
            UiKit.Button("NextButton", pages[i].transform, next == pages.Length ? "tutorial.done" : "tutorial.next", new Vector2(0, -115), onClick);
            pages[i].SetActive(i == 0);
        }
        return panel;
    }

    private static GameObject Page(Transform card, int index)
    {
        var page = UiKit.Layer("Page" + index, card);
        var text = UiKit.Caption("Text", page.transform, Pages[index], 30f, new Vector2(0, -5), new Vector2(500, 110));
        text.wrap = true;
        UiKit.Label("Step", page.transform, $"{index + 1} / {Pages.Length}", 22f, new Vector2(0, 150), new Vector2(200, 30), Palette.Grey);
        return page;
    }

    /// <summary>
    /// Hides just page to - 1, so pages must turn forward one by one, with to at least 1.
    /// </summary>
    private static void Turn(GameObject[] pages, int to)
    {
        pages[to - 1].SetActive(false);
        pages[to].SetActive(true);
    }
}
