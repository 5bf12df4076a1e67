using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.TwoPlayer;

namespace Munchoo.Game.Collection;

/// <summary>
/// The free-play panel's choice of who plays red: "Against the computer" (a ticket a game) or "Two players" (two
/// people at this screen, free). The chosen button is the bright one. A game for two wins and spends nothing, so
/// the two-player view opens every mode that has one whatever the unlocks say; the others wear a veil that says
/// they are played against the computer only.
/// </summary>
public sealed class FreePlayChoice : Behaviour
{
    private static readonly Vector2 ChoiceSize = new(200, 46);

    public bool forTwo;
    public GameManager? manager;
    /// <summary>The panel's line under its title: what a game costs in the view shown.</summary>
    public Text? hint;
    public Button? computerButton, twoPlayersButton;
    public NetworkCards? network;
    public readonly List<GameObject> computerOnly = new();
    /// <summary>The tiles' chips of the computer's level: nothing to choose when two people play.</summary>
    public readonly List<GameObject> levelChips = new();

    public static FreePlayChoice Build(Transform card, float y, GameManager gm, Text hint)
    {
        var choice = card.gameObject.AddComponent<FreePlayChoice>();
        (choice.manager, choice.hint) = (gm, hint);
        choice.computerButton = UiKit.Button("VsComputerButton", card, "twoPlayers.vsComputer", new Vector2(-210, y), () => choice.Show(false), ChoiceSize, fontSize: 18f);
        choice.twoPlayersButton = UiKit.Button("TwoPlayersButton", card, "twoPlayers.twoPlayers", new Vector2(0, y), () => choice.Show(true), ChoiceSize, fontSize: 20f);
        UiKit.Button("JoinButton", card, "network.joinButton", new Vector2(210, y), () => choice.network?.AskAddress(), ChoiceSize, Palette.Grape, fontSize: 20f);
        return choice;
    }

    /// <summary>What a mode's tile does in the view shown.</summary>
    public void Play(int scene)
    {
        if (!forTwo) manager?.ClickOnModePlay(scene);
        else if (NetworkBoards.ShownInWindow(scene) && network is not null) network.AskHow(scene);
        else manager?.ClickOnTwoPlayersPlay(scene);
    }

    public void Show(bool twoPlayers)
    {
        forTwo = twoPlayers;
        Tint(computerButton, !twoPlayers);
        Tint(twoPlayersButton, twoPlayers);
        foreach (var veil in computerOnly) veil.SetActive(twoPlayers);
        foreach (var chip in levelChips) chip.SetActive(!twoPlayers);
        if (hint is not null) hint.text = twoPlayers ? Strings.Get("twoPlayers.nothingCounted") : CollectionTexts.FreePlayHint;
        if (manager is null) return;
        for (var i = 0; i < manager.modeLockedImage.Count; i++) manager.modeLockedImage[i].SetActive(!twoPlayers && i >= manager.unlockModeIndex);
    }

    private static void Tint(Button? button, bool chosen)
    {
        if (button?.GetComponent<Image>() is { } image) image.color = chosen ? Palette.Orange : Palette.Ink.WithAlpha(0.35f);
    }
}
