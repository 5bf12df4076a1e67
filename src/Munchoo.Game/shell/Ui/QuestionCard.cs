using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// A yes-or-no card over a screen ("Leave this round?"): the safe answer on the left and first in the
/// bots' list, the action on the right. Esc on the card takes the safe answer.
/// </summary>
public sealed class QuestionCard : Behaviour
{
    public Action? onConfirm;
    public GameObject? stayButton, confirmButton;

    public bool isAsking => gameObject.activeSelf;

    public static QuestionCard Build(string name, Transform canvas, string question, string line, string confirm, Action onConfirm)
    {
        var panel = UiKit.Popup(name, canvas, question, Palette.Orange);
        var card = panel.transform.Find("Card")!;
        card.Find("Headline")!.gameObject.GetComponent<Text>()!.fontSize = 52f;
        UiKit.Label("Line", card, line, 30f, new Vector2(0, 5), new Vector2(500, 44)).bold = false;
        var asking = panel.AddComponent<QuestionCard>();
        asking.onConfirm = onConfirm;
        asking.stayButton = UiKit.Button("StayButton", card, PlayerTexts.Stay, new Vector2(-125, -100), asking.Stay, new Vector2(210, 80)).gameObject;
        asking.confirmButton = UiKit.Button("ConfirmButton", card, confirm, new Vector2(125, -100), asking.Confirm, new Vector2(210, 80), Palette.Red).gameObject;
        return asking;
    }

    /// <summary>Shows the card over everything else of its canvas, whatever a scene's builder added after it.</summary>
    public void Ask()
    {
        transform.SetAsLastSibling();
        gameObject.SetActive(true);
        Log.Info($"The game asks: {gameObject.name}.");
    }

    public void Stay() => gameObject.SetActive(false);

    public void Confirm()
    {
        gameObject.SetActive(false);
        onConfirm?.Invoke();
    }

    /// <summary>The back-key step of a screen with this card: Esc while it asks means "stay".</summary>
    public Func<bool> StaysOnBack() => () =>
    {
        if (!isAsking) return false;
        Stay();
        return true;
    };
}
