using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Coach;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.TwoPlayer;

namespace Munchoo.Game.Collection;

/// <summary>
/// The free-play mode panel of the home screen: the nine modes in unlock order, each a picture button that
/// spends one golden ticket on a game of it against the computer, or opens a free game for two people (see
/// <see cref="FreePlayChoice"/>), a lock over every mode not unlocked yet (saying how to unlock it), the ticket
/// count, and the notice that no ticket is left.
/// </summary>
public static class FreePlayPanel
{
    private const int Columns = 3;
    private static readonly Vector2 TileSize = new(200, 150);

    public static GameObject Build(Transform canvas, GameManager gm)
    {
        var root = UiKit.Dimmer("ModePanel", canvas, Color.black.WithAlpha(0.4f)).gameObject;
        var card = UiKit.Panel("Card", root.transform, new Vector2(0, 0), new Vector2(680, 680), Palette.Cream, 36f);
        card.outline = 6f;
        card.outlineColor = Palette.Ticket;
        card.raycastTarget = true;
        card.gameObject.AddComponent<PopIn>();
        UiKit.Label("Title", card.transform, CollectionTexts.FreePlayTitle, 50f, new Vector2(-40, 272), new Vector2(420, 70), Palette.Ticket);
        // How a ticket is earned, as well as what it buys: a new player has none.
        var hint = UiKit.Label("Hint", card.transform, CollectionTexts.FreePlayHint, 23f, new Vector2(0, 224), new Vector2(620, 34));
        hint.bold = false;
        gm.goldenTicketTexts.Add(UiKit.Counter("Tickets", card.transform, Icons.Current.Ticket, new Vector2(-130, -50), new Vector2(1f, 1f)));
        UiKit.RoundButton("CloseButton", card.transform, Icons.Current.Home, new Vector2(-20, -20), () => root.SetActive(false), Palette.Orange,
            new Vector2(1f, 1f)).transform.localScale = new Vector3(0.8f);
        var choice = FreePlayChoice.Build(card.transform, -306, gm, hint);
        for (var slot = 0; slot < ModeCatalogue.Modes.Count; slot++) Tile(card.transform, slot, gm, choice);
        choice.Show(false);
        gm.notEnoughTicketNotification = Notices.Template("NotEnoughTicketNotification", card.transform, CollectionTexts.NotEnoughTickets,
            CollectionTexts.NotEnoughTicketsHint, Palette.Red, new Vector2(0, -250), UiKit.Center);
        root.SetActive(false);
        // Over the panel's card, within the panel: they open from it and close back to it.
        choice.network = NetworkCards.Build(root.transform, gm);
        gm.ModePanel = root;
        return root;
    }

    /// <summary>The mode of panel place <paramref name="slot"/>: the panel lists the modes by their unlock rank, 1 first.</summary>
    public static ModeString ModeAt(int slot) => ModeCatalogue.Modes.OrderBy(m => m.unlockRank).ElementAt(slot).mode;

    private static void Tile(Transform card, int slot, GameManager gm, FreePlayChoice choice)
    {
        var scene = ModeCatalogue.SceneOf(ModeAt(slot));
        var mode = ModeCatalogue.ModeNumberOfScene(scene);
        var at = new Vector2((slot % Columns - 1) * 210, 120 - slot / Columns * 160);
        var button = UiKit.Button("Mode" + slot, card, "", at, () => choice.Play(scene), TileSize, ModePictures.TintOf(mode).Scaled(1.05f));
        button.GetComponent<Image>()!.cornerRadius = 30f;
        UiKit.Picture("Picture", button.transform, ModePictures.Current[mode], new Vector2(0, 14), new Vector2(104, 104));
        UiKit.Label("Name", button.transform, ModePictures.NameOf(mode), 22f, new Vector2(0, -56), new Vector2(190, 30), Palette.Ink);
        if (ModeCatalogue.Modes[mode].hasLevels) choice.levelChips.Add(LevelChip.Build(button.transform, ModeAt(slot)).gameObject);
        // A mode whose scene this build does not hold stays shut, whatever the saved unlocks say: its place in
        // the lock list holds nothing to hide, and a lock of its own stays over it.
        if (Scenes.Has(scene)) gm.modeLockedImage.Add(Lock("Lock", button.transform, CollectionTexts.ModeLockedHint));
        else
        {
            gm.modeLockedImage.Add(new GameObject("NoLock", button.transform));
            Lock("ComingSoon", button.transform, CollectionTexts.ModeComingSoon);
        }
        if (ModeCatalogue.EntryAt(scene) is not { hotSeat: true }) choice.computerOnly.Add(Lock("ComputerOnly", button.transform, Strings.Get("twoPlayers.notHere")));
    }

    /// <summary>A veil over a mode's button that takes its touches, with a padlock and what opens it.</summary>
    private static GameObject Lock(string name, Transform button, string hint)
    {
        var veil = UiKit.Panel(name, button, Vector2.Zero, Vector2.Zero, Palette.Ink.WithAlpha(0.6f), 30f);
        veil.rectTransform.Stretch();
        veil.shadow = false;
        veil.raycastTarget = true;
        UiKit.Picture("Padlock", veil.transform, Icons.Current.Lock, new Vector2(0, 30), new Vector2(60, 60));
        UiKit.Label("Hint", veil.transform, hint, 20f, new Vector2(0, -20), new Vector2(190, 30), Color.white, true);
        return veil.gameObject;
    }
}
