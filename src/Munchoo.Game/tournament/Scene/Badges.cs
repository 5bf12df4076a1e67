/*
 * Builds the two badges and the score card, then hands the parts that change later to the
 * controllers: labels, faces and score animations to MatchUiManager, the won stars to
 * MatchManager. GameManager gets the same opponent faces and name label. Build does the wiring,
 * while Faces, ScoreLabel and WonMarker make the repeated pieces.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>The top of the tournament screen: the player's badge, the score and the opponent's badge.</summary>
public static class Badges
{
    /// <summary>
    /// The score card is centred at x 0, so X also serves as the offset inside it. Y is the card's
    /// height on the screen; ScoreLabel sets its own.
    /// </summary>
    public static readonly Vector2 PlayerScoreAt = new(-62, 282);
    public static readonly Vector2 OpponentScoreAt = new(62, 282);

    public static void Build(Transform screen, MatchUiManager ui, GameManager manager, MatchManager match)
    {
        var player = UiKit.Panel("PlayerBadge", screen, new Vector2(-420, 282), new Vector2(380, 108), Palette.Blue, 54f);
        player.gameObject.AddComponent<SlideIn>().from = new Vector2(-500, 0);
        UiKit.Picture("Avatar", player.transform, Icons.Current.PlayerAvatar, new Vector2(-132, 0), new Vector2(92, 92));
        UiKit.Caption("Name", player.transform, "side.you", 38f, new Vector2(40, 18), new Vector2(240, 46), Color.white);
        // MatchUiManager.Awake writes the stored rank here and skips a null label, so this must be
        // assigned before Awake runs.
        ui.playerRank = UiKit.Label("Rank", player.transform, "#", 30f, new Vector2(40, -24), new Vector2(240, 40), Palette.Cream);

        var opponent = UiKit.Panel("OpponentInfoPanelInGame", screen, new Vector2(420, 282), new Vector2(380, 108), Palette.Red, 54f);
        opponent.gameObject.AddComponent<SlideIn>().from = new Vector2(500, 0);
        ui.OpponentInfoPanelInGame = opponent.gameObject;
        ui.AiFacesInGame = Faces(opponent.transform, new Vector2(132, 0), 92f);
        ui.opponentNameTextInGame = UiKit.Label("Name", opponent.transform, "", 38f, new Vector2(-40, 18), new Vector2(240, 46), Color.white);
        ui.opponentRank = UiKit.Label("Rank", opponent.transform, "#", 30f, new Vector2(-40, -24), new Vector2(240, 40), Palette.Cream);
        // Stays hidden until an opponent is known; MatchUiManager.ActiveOpponentInfo fills it in
        // and shows it.
        opponent.gameObject.SetActive(false);
        // Both controllers hold the same array, so a face switched by one is switched for the
        // other.
        manager.AiFacesInGame = ui.AiFacesInGame;
        manager.opponentNameTextInGame = ui.opponentNameTextInGame;

        var score = UiKit.Panel("Score", screen, new Vector2(0, 282), new Vector2(250, 108), Palette.Cream, 54f);
        score.gameObject.AddComponent<PopIn>();
        UiKit.Label("Dash", score.transform, "-", 56f, Vector2.Zero, new Vector2(40, 80), Palette.Ink);
        ui.PlayerWinCountText = ScoreLabel(score.transform, "PlayerWinCount", PlayerScoreAt.X, Palette.Blue);
        ui.AiWinCountText = ScoreLabel(score.transform, "AiWinCount", OpponentScoreAt.X, Palette.Red);
        // Indexed by result code, 0 for the player's win and 1 for the opponent's:
        // PlayerScoreUpdateAnimation looks the bump up by that code.
        ui.ScoreUpdateANimations = [Motion.Bump(ui.PlayerWinCountText.gameObject), Motion.Bump(ui.AiWinCountText.gameObject)];

        // Same order as the bumps above, since ReplayLastResult picks the star by result code.
        match.miniGameWonPaticle = [WonMarker(player.transform, new Vector2(150, 46)), WonMarker(opponent.transform, new Vector2(-150, 46))];
    }

    /// <summary>Every opponent face, hidden, in one spot of a badge; the stored face number picks the one shown.</summary>
    public static GameObject?[] Faces(Transform parent, Vector2 at, float size)
    {
        var faces = OpponentFaces.Current;
        // The array index is the face number, so the order of the faces must be kept.
        return Enumerable.Range(0, faces.Count)
            .Select(i => (GameObject?)UiKit.Picture("Face" + i, parent, faces[i], at, new Vector2(size, size), false).gameObject)
            .ToArray();
    }

    private static Text ScoreLabel(Transform score, string name, float x, Color color) =>
        UiKit.Label(name, score, "0", 70f, new Vector2(x, 2), new Vector2(90, 90), color);

    /// <summary>A gold star that pops onto the badge of whoever took the last mode.</summary>
    private static GameObject WonMarker(Transform badge, Vector2 at)
    {
        var holder = UiKit.Group("ModeWonMarker", badge, at, new Vector2(56, 56), false);
        // The pop-in sits on the star and the bob on its holder, so each motion has its own
        // transform.
        UiKit.Picture("Star", holder.transform, Icons.Current.Star, Vector2.Zero, new Vector2(56, 56)).gameObject.AddComponent<PopIn>();
        Motion.Bob(holder, 6f);
        return holder;
    }
}
