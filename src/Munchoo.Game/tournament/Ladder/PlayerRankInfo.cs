using Munchoo.Platform;

namespace Munchoo.Game.Tournament;

/// <summary>One row of the rank ladder: a name, a flag and a rank shown as "#" and the number.</summary>
public sealed class PlayerRankInfo : Behaviour
{
    public Text? playerNameText;
    public Text? playerRank;
    public Image? flagImage;
    public int Rank;
    /// <summary>On the player's row only: shown once a gift is reached.</summary>
    public GameObject? GiftIcon;

    public void SetPlayerRankAndName(int rank, string name, Sprite? flag)
    {
        Rank = rank;
        if (playerRank is not null) playerRank.text = "#" + rank;
        if (playerNameText is not null) playerNameText.text = name;
        if (flag is not null && flagImage is not null) flagImage.sprite = flag;
    }

    public void UpdateRank(int updateBy)
    {
        Rank += updateBy;
        if (playerRank is not null) playerRank.text = "#" + Rank;
    }

    /// <summary>Shows a rank on the way to a new one without taking it as the row's rank yet.</summary>
    public void ShowRank(int rank)
    {
        if (playerRank is not null) playerRank.text = "#" + rank;
    }
}
