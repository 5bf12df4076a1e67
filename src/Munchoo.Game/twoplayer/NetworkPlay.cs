using System.Reflection;
using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Game.TwoPlayer;

/// <summary>
/// The run's network game: polled once a frame from the game loop (the library runs no thread of its own), its
/// board made once the mode is known, and with autoplay the built-in bot playing this side. At the end it writes
/// one line to the log, "network game over: RESULT state HASH", and an autoplay run then quits.
/// </summary>
public sealed class NetworkPlay : Behaviour
{
    [ThreadStatic] private static NetworkPlay? current;

    /// <summary>The running world's network game; one left on this thread by a host that has ended counts as none.</summary>
    public static NetworkPlay? instance => current.Live();

    private NetLink link = null!;
    private bool autoplay, reported, bridged;
    private int playingScene = -1;
    private NetworkNotice? notice;

    public INetworkMatch? match { get; private set; }

    /// <summary>This build's version as the handshake compares it (short enough for the handshake).</summary>
    public static string Version { get; } = BuildVersion();

    private static string BuildVersion()
    {
        var version = typeof(NetworkPlay).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        return "Munchoo " + version[..Math.Min(version.Length, 48)];
    }

    public static NetSettings Settings(bool loopbackOnly) => new()
    {
        Version = Version,
        BindAddress = loopbackOnly ? System.Net.IPAddress.Loopback : System.Net.IPAddress.Any,
        Log = Log.Info,
    };

    /// <summary>Leaves the game (the friend is told) and ends the network run: the notice's way home.</summary>
    public void Quit()
    {
        link.Leave();
        SceneObject.Destroy(gameObject);
    }

    /// <summary>Keeps <paramref name="link"/> for the whole run and plays its game.</summary>
    public static NetworkPlay Begin(NetLink link, bool autoplay)
    {
        var play = new GameObject("Network Play").AddComponent<NetworkPlay>();
        play.link = link;
        play.autoplay = autoplay;
        // The host knows its mode from the start; a guest learns it from the welcome.
        if (link.IsHost) play.match = play.Made();
        SceneObject.DontDestroyOnLoad(play.gameObject);
        current = play;
        return play;
    }

    protected override void Update()
    {
        var seconds = Time.unscaledDeltaTime;
        if (match is null)
        {
            link.Poll(seconds);
            if (link.Phase != NetPhase.WaitingForFriend && link.End == NetEnd.None) match = Made();
        }
        else
        {
            match.Poll(seconds);
            if (autoplay) match.BotMove();
        }
        if (!autoplay) ShowInScene();
        if (link.Phase == NetPhase.Ended) Report();
    }

    /// <summary>
    /// With a window the game is played on its mode's scene: a guest goes there once the mode is known, the board
    /// is bridged to the network game, and the notice covers what cannot be played. A player who leaves the mode's
    /// scene leaves the game, and the friend is told.
    /// </summary>
    private void ShowInScene()
    {
        var active = Scenes.activeIndex;
        if (playingScene >= 0 && active != playingScene)
        {
            link.Leave();
            SceneObject.Destroy(gameObject);
            return;
        }
        if (active != link.Mode && match is not null && NetworkBoards.ShownInWindow(link.Mode))
        {
            Prefs.SetInt(GameManager.FreePlayKey, GameManager.FreePlayNetwork);
            Scenes.Load(link.Mode);
            return;
        }
        // A guest's mode is known only once it is let in.
        if (match is not null && active == link.Mode) playingScene = active;
        if (!bridged) bridged = Bridge();
        if (notice.Live() is null) notice = NetworkNotice.Build();
        notice?.Show(link);
    }

    /// <summary>Joins the scene's board to the network game, once both are there.</summary>
    private bool Bridge() => match switch
    {
        NetworkMatch<PieceBoardState, PieceMove> pieces when GameObject.FindObjectOfType<PieceBoard>() is { } board => PieceBoardBridge.Attach(board, pieces.Game),
        NetworkMatch<CheckersState, CheckersMove> checkers when CheckersGameController.instance.Live() is { } board => CheckersBridge.Attach(board, checkers.Game),
        _ => false,
    };

    private INetworkMatch? Made()
    {
        var made = NetworkBoards.For(link);
        if (made is null) Log.Warning($"network: the host plays mode {link.Mode}, which this build has no board for");
        return made;
    }

    private void Report()
    {
        if (reported) return;
        reported = true;
        var mine = link.IsHost ? Side.Blue : Side.Red;
        if (link.End == NetEnd.GameOver && match is not null)
            Log.Info($"network game over: {match.Outcome.ResultFor(mine)} state {match.Hash:x16}");
        else
            Log.Warning($"network game ended without a result: {link.End}");
        if (autoplay) Application.Quit();
    }

    protected override void OnDestroy()
    {
        link.Dispose();
        if (current == this) current = null;
    }
}
