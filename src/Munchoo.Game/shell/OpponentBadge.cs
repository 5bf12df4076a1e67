using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The opponent's badge under the computer's turn area (the stored name; faces join it where the scene
/// has them) and the panel shown while a free play looks for an opponent.
/// </summary>
public static class OpponentBadge
{
    public static void Build(Transform canvas, GameManager gm)
    {
        var badge = UiKit.Panel("OpponentInfoPanel", canvas, new Vector2(1f, 1f), new Vector2(-170, -190), new Vector2(280, 56), UiKit.PanelColor);
        badge.GetComponent<Image>()!.cornerRadius = 28f;
        badge.GetComponent<Image>()!.raycastTarget = false;
        gm.opponentNameTextInGame = UiKit.Label("Name", badge.transform, "", 28f);
        gm.opponentNameTextInGame.color = ModeScene.RedSide;
        badge.SetActive(false);
        gm.OpponentInfoPanelInGame = badge;

        var search = UiKit.Popup("OpponentSearchPanel", canvas, "Finding an opponent...", ModeScene.RedSide);
        gm.opponentSearchPanel = search;
    }
}
