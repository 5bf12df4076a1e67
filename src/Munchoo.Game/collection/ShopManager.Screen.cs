using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

public sealed partial class ShopManager
{
    /// <summary>Selection frame per skin index (0 to 11).</summary>
    public List<GameObject?> selectedFrameUIList = new();
    /// <summary>Cover of legendary skin k while it is locked.</summary>
    public List<GameObject?> questionMarkLegendaryUI = new();
    /// <summary>Cover of rare skin r while it is locked.</summary>
    public List<GameObject?> questionMarkRareUI = new();
    /// <summary>The roulette's highlight per rare skin.</summary>
    public List<GameObject?> randomSelectRareFrame = new();
    /// <summary>The two tab pages: 0 the rare skins, 1 the legendary ones.</summary>
    public List<GameObject?> skinTypePanelList = new();
    /// <summary>The two tab headers; the active one wears its outline.</summary>
    public List<Image?> panelActiveIndicator = new();
    /// <summary>Every button of the shop; entry 0 is the random unlock.</summary>
    public List<Button> allInShopButtons = new();
    /// <summary>The shop's own preview character.</summary>
    public SkinActivator? skinActivator;
    /// <summary>The character on the home pedestal, which wears the choice as soon as it is made.</summary>
    public SkinActivator? pedestalPiece;
    /// <summary>Badge shown while a random unlock is affordable.</summary>
    public GameObject? UnlockAvailableIndicator;
    /// <summary>Shown in place of the random unlock's price once every rare skin is owned.</summary>
    public GameObject? allRareOwnedNote;

    private float outlineWidth = -1f;

    /// <summary>Covers, frames and the preview as the collection and the stored choice stand.</summary>
    public void SetUnlockedUIAtStart()
    {
        RefreshCovers();
        ShowFrame(Prefs.GetInt(SkinActivator.SelectedSkinKey));
        UnLockAvailable();
    }

    /// <summary>Shows tab page <paramref name="i"/> (0 rare, 1 legendary) and outlines its header.</summary>
    public void SwitchPanel(int i)
    {
        if (outlineWidth < 0f) outlineWidth = panelActiveIndicator.Select(h => h?.outline ?? 0f).DefaultIfEmpty(0f).Max();
        for (var page = 0; page < skinTypePanelList.Count; page++) skinTypePanelList[page]?.SetActive(false);
        foreach (var header in panelActiveIndicator)
            if (header is not null) header.outline = 0f;
        if (panelActiveIndicator.ElementAtOrDefault(i) is { } active) active.outline = outlineWidth;
        skinTypePanelList.ElementAtOrDefault(i)?.SetActive(true);
    }

    /// <summary>A legendary skin's tile: wears skin index <paramref name="i"/> (6 to 11) at once.</summary>
    public void ActiveLegendarySkin(int i) => Select(i);

    /// <summary>A rare skin's tile: wears skin index <paramref name="i"/> (0 to 5) at once.</summary>
    public void ActiveRareSkin(int i) => Select(i);

    /// <summary>Shows the badge, and lets the random unlock be pressed, exactly while one is affordable.</summary>
    public void UnLockAvailable()
    {
        var coins = GameManager.instance.Live()?.totalCoin ?? 0;
        var anyLocked = rareSkins.Contains(0);
        var available = coins >= RandomUnlockCost && anyLocked;
        UnlockAvailableIndicator?.SetActive(available);
        if (allInShopButtons.Count > 0) allInShopButtons[0].interactable = available;
        allRareOwnedNote?.SetActive(!anyLocked);
    }

    private void Select(int skin)
    {
        if (skin < 0 || skin >= SkinsPerGroup * 2 || rolling) return;
        ShowFrame(skin);
        Prefs.SetInt(SkinActivator.SelectedSkinKey, skin);
        SoundManager.instance.Live()?.PlaySelectSound();
    }

    /// <summary>Hides every frame but the one of <paramref name="skin"/>, and dresses the preview and the pedestal in it.</summary>
    private void ShowFrame(int skin)
    {
        for (var i = 0; i < selectedFrameUIList.Count; i++) selectedFrameUIList[i]?.SetActive(i == skin);
        skinActivator.Live()?.ActiveSkin(skin);
        pedestalPiece.Live()?.ActiveSkin(skin);
    }

    private void RefreshCovers()
    {
        for (var k = 0; k < questionMarkLegendaryUI.Count; k++) questionMarkLegendaryUI[k]?.SetActive(legendarySkins.ElementAtOrDefault(k) == 0);
        for (var r = 0; r < questionMarkRareUI.Count; r++) questionMarkRareUI[r]?.SetActive(rareSkins.ElementAtOrDefault(r) == 0);
    }
}
