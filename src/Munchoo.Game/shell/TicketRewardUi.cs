using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;

namespace Munchoo.Game.Shell;

/// <summary>The ticket reward (reward 5): a card whose golden ticket flies to the ticket counter.</summary>
public static class TicketRewardUi
{
    public static void Build(Transform canvas, GameManager gm, RectTransform ticketCounter)
    {
        var layer = UiKit.Layer("RewardLayer", canvas);
        var image = UiKit.Panel("TicketRewardPanel", canvas, new Vector2(0, -70), new Vector2(420, 260), Palette.Cream);
        image.outline = 6f;
        image.outlineColor = Palette.Ticket;
        // It shows over the win panel's buttons: a press on the card must not reach them.
        image.raycastTarget = true;
        var card = image.gameObject;
        UiKit.Caption("Headline", card.transform, "ticket.headline", 48f, new Vector2(0, 80), new Vector2(400, 70), Palette.Ticket);
        TicketPicture("Picture", card.transform, new Vector2(0, 0));
        var amount = UiKit.Label("Amount", card.transform, "x1", 40f, new Vector2(0, -80), new Vector2(200, 60));
        var rewards = card.AddComponent<InstatiateRewardItems>();
        rewards.rewardAmountText = amount;
        rewards.collectibleParent = layer.transform;
        rewards.collectibleObject = Ticket(card.transform, ticketCounter);
        card.AddComponent<PopIn>();
        card.SetActive(false);
        gm.ticketRewardPanel = card;
    }

    /// <summary>The collectible: a ticket that appears over the card's picture and flies to the counter.</summary>
    private static GameObject Ticket(Transform card, RectTransform target)
    {
        var ticket = TicketPicture("Ticket", card, new Vector2(0, -70));
        ticket.AddComponent<CollectibleGoToTarget>().targetTransform = target;
        ticket.SetActive(false);
        return ticket;
    }

    private static GameObject TicketPicture(string name, Transform parent, Vector2 position)
    {
        var ticket = UiKit.Panel(name, parent, position, new Vector2(120, 72), Palette.Ticket);
        UiKit.Caption("Label", ticket.transform, "ticket.label", 24f, color: Color.white);
        return ticket.gameObject;
    }
}
