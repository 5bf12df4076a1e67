using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Numerics;
using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.TwoPlayer;

/// <summary>
/// The card over a network game's scene while it cannot be played: waiting for the friend (with this machine's
/// address on the host), the connection lost (with the seconds left), or why the game ended without a result;
/// its home button leaves at any of these moments. It swallows the touches meant for the board beneath.
/// </summary>
public sealed class NetworkNotice : Behaviour
{
    public Text? headline, line;
    public GameObject? homeButton;
    private string shownKey = "";

    public static NetworkNotice? Build()
    {
        if (GameObject.FindObjectOfType<Canvas>() is not { } canvas) return null;
        var root = UiKit.Popup("NetworkNotice", canvas.transform, "network.waiting", Palette.Grape);
        var card = root.transform.Find("Card")!;
        var notice = root.AddComponent<NetworkNotice>();
        notice.headline = card.Find("Headline")!.gameObject.GetComponent<Text>();
        notice.headline!.fontSize = 40f;
        notice.line = UiKit.Label("Line", card, "", 28f, new Vector2(0, 0), new Vector2(520, 80));
        notice.line.bold = false;
        notice.homeButton = UiKit.Button("HomeButton", card, "twoPlayers.home", new Vector2(0, -110), GoHome).gameObject;
        return notice;
    }

    private static void GoHome()
    {
        NetworkPlay.instance.Live()?.Quit();
        Scenes.Load(ModeCatalogue.HomeScene);
    }

    /// <summary>Shows what <paramref name="link"/>'s state asks for, or nothing while the game can be played.</summary>
    public void Show(NetLink link)
    {
        var (key, detail) = What(link);
        gameObject.SetActive(key.Length > 0);
        if (key.Length == 0) return;
        if (key != shownKey) LocalizedText.Bind(headline!, key);
        shownKey = key;
        line!.text = detail;
    }

    private static (string key, string detail) What(NetLink link) => link.Phase switch
    {
        NetPhase.WaitingForFriend when link.IsHost => ("network.waiting", Strings.Format("network.address", $"{LocalAddress()}:{link.Port}")),
        NetPhase.WaitingForFriend => ("network.joining", ""),
        NetPhase.ConnectionLost => ("network.lost", Strings.Format("network.secondsLeft", (int)MathF.Ceiling(link.SecondsToReconnect))),
        NetPhase.Ended => link.End switch
        {
            NetEnd.Abandoned => ("network.abandoned", Strings.Get("network.abandonedLine")),
            NetEnd.FriendLeft => ("network.friendLeft", ""),
            NetEnd.OtherVersion => ("network.otherVersion", ""),
            NetEnd.GameFull => ("network.full", ""),
            NetEnd.Unreachable => ("network.unreachable", ""),
            _ => ("", ""),
        },
        _ => ("", ""),
    };

    /// <summary>This machine's address on its local network, read from its own interfaces (nothing is sent).</summary>
    private static string LocalAddress()
    {
        foreach (var face in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (face.OperationalStatus != OperationalStatus.Up || face.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
            foreach (var address in face.GetIPProperties().UnicastAddresses)
                if (address.Address.AddressFamily == AddressFamily.InterNetwork) return address.Address.ToString();
        }
        return "127.0.0.1";
    }
}
