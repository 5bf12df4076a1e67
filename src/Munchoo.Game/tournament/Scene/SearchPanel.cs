using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>
/// The opponent search: the player's badge against a window where faces and names flicker until the
/// opponent is found; the panel then slides away. Used by the tournament and by free play in the mode scenes.
/// </summary>
public static class SearchPanel
{
    public const string SearchingCaption = "search.searching";
    private const float DimAlpha = 0.78f;

    /// <summary>The tournament's search, shown by <see cref="MatchManager"/> when a new tournament begins.</summary>
    public static void Build(Transform canvas, MatchUiManager ui)
    {
        var search = Build(canvas);
        search.AiFacesInGame = ui.AiFacesInGame;
        ui.SearchingOpponentPanel = search.gameObject;
    }

    /// <summary>A hidden search panel whose <see cref="RandomOpponent"/> runs when it is first shown.</summary>
    public static RandomOpponent Build(Transform canvas)
    {
        var panel = UiKit.Dimmer("SearchingOpponentPanel", canvas, Palette.Ink.WithAlpha(DimAlpha)).gameObject;
        var content = UiKit.Group("Content", panel.transform, Vector2.Zero, new Vector2(900, 520));
        var search = panel.AddComponent<RandomOpponent>();
        search.searchingText = UiKit.Caption("Caption", content.transform, SearchingCaption, 48f, new Vector2(0, 200), new Vector2(900, 70), Color.white, true);
        var you = Side(content.transform, -250, Palette.Blue);
        LocalizedText.Bind(you.transform.Find("Name")!.GetComponent<Text>()!, "side.you");
        you.gameObject.AddComponent<SlideIn>().from = new Vector2(-700, 0);
        var opponent = Side(content.transform, 250, Palette.Red);
        opponent.gameObject.AddComponent<SlideIn>().from = new Vector2(700, 0);
        UiKit.Picture("Avatar", you.transform, Icons.Current.PlayerAvatar, new Vector2(0, 30), new Vector2(200, 200));
        search.AIfaces = [.. Badges.Faces(opponent.transform, new Vector2(0, 30), 200f).Select(f => f!)];
        search.opponentNameText = opponent.transform.Find("Name")!.GetComponent<Text>();
        var vs = UiKit.Caption("Versus", content.transform, "search.versus", 96f, new Vector2(0, 10), new Vector2(200, 120), Palette.Gold, true);
        vs.gameObject.AddComponent<PopIn>();
        search.VSPanelAnimation = Closing(panel);
        panel.SetActive(false);
        return search;
    }

    private static Image Side(Transform content, float x, Color color)
    {
        var side = UiKit.Panel("Side" + x, content, new Vector2(x, -20), new Vector2(300, 360), color, 40f);
        UiKit.Label("Name", side.transform, "", 44f, new Vector2(0, -135), new Vector2(280, 60), Color.white);
        return side;
    }

    /// <summary>"VSPanelOut": the panel rises and fades, then hides so that it takes no more touches.</summary>
    private static Animation Closing(GameObject panel)
    {
        var anim = panel.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("VSPanelOut", 0.5f)
            .Track("Content", AnimProperty.LocalPosition, (0f, Vector3.Zero), (0.5f, new Vector3(0, 700, 0)))
            .ScalarTrack("", AnimProperty.Alpha, (0f, DimAlpha), (0.5f, 0f))
            .ScalarTrack("", AnimProperty.Active, (0f, 1f), (0.5f, 0f)));
        return anim;
    }
}
