using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>
/// The rank panel: a ladder of rows (the player's row "You" among invented players) that scrolls past the
/// player to the new rank, with a gift every <see cref="GiftInterval"/> ranks. Items stand on one vertical
/// axis, 50 units apart; the player's row is at height 0 and better ranks are above it.
/// </summary>
public sealed partial class RankUIManager : Behaviour
{
    public const float Step = 50f;

    /// <summary>How many rows made one after another all carry different names (the window shows about eight).</summary>
    public const int NamesApart = 20;
    private readonly Queue<string> recentNames = new();
    public const string GiftTag = "Gift";
    public const string PlayerRankKey = "PlayerRank";
    /// <summary>Which of the three gifts comes next (1 coins, 2 a rare skin, 3 coins again).</summary>
    public const string RewardCycleKey = "PlayerRankReward";
    public const string LastRewardedRankKey = "lastRewardedRank";

    public GameObject? fakeInfoPanelObject;
    public GameObject? playerInfoPanel;
    public PlayerRankInfo? playerRankInfo;
    public GameObject? giftPanelObject, giftTakenPanelObject;
    public int GiftInterval = 200;
    public List<RectTransform> playerInfoPanels = new();
    public List<RectTransform> UpperRectTransforms = new();
    public List<RectTransform> LowerRectTransforms = new();
    public RectTransform? removedPanel;
    public int playerRank;
    public List<Sprite> AllFlags = new();
    public string[] randomNames = RankNames.All;
    public RectTransform? upperLastPanelTransform, lowerLastPanelTransform;
    public int upperLastAddedPanelScore, lowerLastAddedPanelScore;
    public List<Vector3> targetPositions = new();
    public int rankOfPanelNearToPlayer = 50;
    public int lastRewardedRank;
    public int updateRank;
    public List<GameObject?> nextMatchButton = new();
    public List<GameObject?> RankRewardBtton = new();
    public List<GameObject?> NoThanksRankReward = new();
    public List<GameObject?> characterListAtGift = new();
    public Text? updateRankText, coinRewardText;
    public GameObject? GiftPanel, GiftAnimationObject, RareCharacterRewardParent, CoinRewardParent, AnimatedCoinParent;

    /// <summary>The ladder moves once per panel, whatever path asks for it.</summary>
    private bool rankUpdated;

    protected override void Awake()
    {
        if (GameManager.instance.Live() is { } manager) manager.rankUIManager = this;
    }

    protected override void Start()
    {
        playerRank = Prefs.GetInt(PlayerRankKey);
        if (!Prefs.HasKey(LastRewardedRankKey)) Prefs.SetInt(LastRewardedRankKey, playerRank);
        lastRewardedRank = Prefs.GetInt(LastRewardedRankKey);
        BuildLadder();
        playerRankInfo?.SetPlayerRankAndName(playerRank, Strings.Get("side.you"), null);
        ShowChange(updateRank);
        if (updateRank < 0) UpdatePlayerRank(updateRank);
    }

    /// <summary>The choice on the offer was made (declined, or the tripling granted): hide the offer and move.</summary>
    public void UpdateRank()
    {
        foreach (var item in RankRewardBtton.Concat(NoThanksRankReward)) item?.SetActive(false);
        UpdatePlayerRank(updateRank);
    }

    /// <summary>Starts the scroll by <paramref name="var"/> ranks (positive = better); only the first call of a panel counts.</summary>
    public void UpdatePlayerRank(int var)
    {
        if (rankUpdated) return;
        rankUpdated = true;
        ShowChange(var);
        StartCoroutine(var < 0 ? Scroll(-var, false) : Scroll(var, true));
    }

    /// <summary>
    /// A rival's name, never one of the last <see cref="NamesApart"/> given: rows are made next to each other in
    /// rank and in time, so no name shows twice in the ladder's window.
    /// </summary>
    public string GetName()
    {
        var fresh = randomNames.Except(recentNames).ToArray();
        var pool = fresh.Length > 0 ? fresh : randomNames;
        if (pool.Length == 0) return "";
        var name = pool[Rng.Range(0, pool.Length)];
        recentNames.Enqueue(name);
        if (recentNames.Count > NamesApart) recentNames.Dequeue();
        return name;
    }

    public Sprite? GetFlag() => AllFlags.Count == 0 ? null : AllFlags[Rng.Range(0, AllFlags.Count)];

    public void ActiveNextMatchButton()
    {
        foreach (var button in nextMatchButton) button?.SetActive(true);
    }

    private void ShowChange(int change)
    {
        if (updateRankText is null) return;
        updateRankText.text = (change >= 0 ? "+" : "") + change;
        updateRankText.color = change < 0 ? Palette.Red : Palette.Mint;
    }

    private bool IsGiftRank(int rank) => GiftInterval > 0 && rank % GiftInterval == 0;

    /// <summary>Five rows above and five below the player, with the gifts that fall among them.</summary>
    private void BuildLadder()
    {
        var height = Step;
        for (var k = 1; k <= 5; k++) height = InstantiatePanel(playerRank - k, height, true, true) + Step;
        upperLastPanelTransform = playerInfoPanels.LastOrDefault();
        height = -Step;
        if (playerRank <= 19999 && IsGiftRank(playerRank))
        {
            InstantiateGiftPanel(playerRank, height, false);
            height -= Step;
        }
        for (var k = 1; k <= 5; k++) height = InstantiatePanel(playerRank + k, height, false, false) - Step;
        lowerLastPanelTransform = playerInfoPanels.LastOrDefault();
    }

    /// <summary>
    /// A row of <paramref name="rank"/> at <paramref name="pos"/>, a gift beside it when the rank earns one;
    /// returns the height of the last item made, for stacking the next.
    /// </summary>
    private float InstantiatePanel(int rank, float pos, bool setUpperAndLowerRef, bool addUpperPanel)
    {
        if (pos > 0 && IsGiftRank(rank) && rank <= 19999)
        {
            InstantiateGiftPanel(rank, pos, setUpperAndLowerRef);
            pos += Step;
        }
        var row = MakeItem(fakeInfoPanelObject, pos);
        row.GetComponent<PlayerRankInfo>()?.SetPlayerRankAndName(rank, GetName(), GetFlag());
        if (pos > 0) upperLastAddedPanelScore = rank;
        else lowerLastAddedPanelScore = rank;
        if (setUpperAndLowerRef) upperLastPanelTransform = lowerLastPanelTransform = row;
        (addUpperPanel ? UpperRectTransforms : LowerRectTransforms).Add(row);
        if (pos < 0 && IsGiftRank(rank) && rank <= 20000)
        {
            pos -= Step;
            InstantiateGiftPanel(rank, pos, setUpperAndLowerRef);
        }
        return pos;
    }

    /// <summary>A gift marker: untaken only above the player and for ranks better than the last collected one.</summary>
    private void InstantiateGiftPanel(int rank, float pos, bool setUpperAndLowerRef)
    {
        var taken = pos <= 0 || rank >= lastRewardedRank;
        var gift = MakeItem(taken ? giftTakenPanelObject : giftPanelObject, pos);
        gift.gameObject.name = "Gift " + rank;
        if (setUpperAndLowerRef) upperLastPanelTransform = lowerLastPanelTransform = gift;
        if (pos > 0) UpperRectTransforms.Add(gift);
        else if (pos < 0) LowerRectTransforms.Add(gift);
    }

    private RectTransform MakeItem(GameObject? template, float height)
    {
        var item = template is null ? new GameObject("Item", transform) : GameObject.Instantiate(template, template.transform.parent);
        var rect = item.GetComponent<RectTransform>() ?? item.AddComponent<RectTransform>();
        SetHeight(rect, height);
        playerInfoPanels.Add(rect);
        item.SetActive(true);
        return rect;
    }

    private static float HeightOf(RectTransform item) => item.anchoredPosition.Y;

    private static void SetHeight(RectTransform item, float height) => item.anchoredPosition = item.anchoredPosition with { Y = height };
}
