using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

/// <summary>
/// The opponent's badge in the bottom right corner, across from the home button and clear of the board's stocks
/// (the stored face and name), and the search that finds an opponent before a free play starts.
/// </summary>
public static class OpponentBadge
{
    public static void Build(Transform canvas, GameManager gm)
    {
        var badge = UiKit.Panel("OpponentInfoPanel", canvas, new Vector2(-170, 56), new Vector2(280, 64), Palette.Cream, 32f,
            new Vector2(1f, 0f)).gameObject;
        gm.AiFacesInGame = Badges.Faces(badge.transform, new Vector2(-104, 0), 52f);
        gm.opponentNameTextInGame = UiKit.Label("Name", badge.transform, "", 30f, new Vector2(30, 0), new Vector2(200, 50), Palette.Red);
        badge.SetActive(false);
        gm.OpponentInfoPanelInGame = badge;

        var search = SearchPanel.Build(canvas);
        search.AiFacesInGame = gm.AiFacesInGame;
        gm.opponentSearchPanel = search.gameObject;
    }
}
