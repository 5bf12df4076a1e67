using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>A mode's short rules card, shown on first play until it has been closed once (by its button or Esc).</summary>
public sealed class RulesCard : Behaviour
{
    /// <summary>The preference whose presence says the card was read.</summary>
    public string seenKey = "";

    public bool seen => Prefs.HasKey(seenKey);

    public static GameObject Build(Transform canvas, string title, string rules, string seenKey)
    {
        var panel = UiKit.Popup("TutorialPanel", canvas, title, Palette.Blue);
        var card = panel.transform.Find("Card")!;
        card.gameObject.GetComponent<RectTransform>()!.sizeDelta = new Vector2(680, 360);
        var text = UiKit.Label("Rules", card, rules, 28f, new Vector2(0, -5), new Vector2(620, 110));
        text.wrap = true;
        return Attach(panel, seenKey, PlayerTexts.GotIt, new Vector2(0, -115));
    }

    /// <summary>Makes <paramref name="panel"/> a rules card remembered by <paramref name="seenKey"/>, closed by a button at <paramref name="buttonAt"/>.</summary>
    public static GameObject Attach(GameObject panel, string seenKey, string gotIt, Vector2 buttonAt)
    {
        var rulesCard = panel.AddComponent<RulesCard>();
        rulesCard.seenKey = seenKey;
        UiKit.Button("GotItButton", panel.transform.Find("Card")!, gotIt, buttonAt, rulesCard.Close);
        return panel;
    }

    /// <summary>Remembers that the rules were read (only the key's presence counts) and hides the card.</summary>
    public void Close()
    {
        Prefs.SetFloat(seenKey, 12f);
        gameObject.SetActive(false);
    }
}
