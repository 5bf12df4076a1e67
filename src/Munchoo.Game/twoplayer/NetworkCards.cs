/*
 * Builds two popup cards on a canvas, then only shows and hides them, so Build has to run before
 * AskHow or AskAddress. AskHow stores the chosen scene, which the how card's buttons read when
 * pressed; AskAddress refills the join card from the saved preference. Host and Join each turn
 * their card's input into a NetLink and give it to NetworkPlay.Begin, which polls and disposes of
 * it from then on. Failures that can be seen at once are written on the card, which stays open for
 * another try.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.TwoPlayer;

/// <summary>
/// The free-play panel's ways into a network game: the card that asks how two people play a mode (at this screen,
/// or hosting it over the network) and the card where a guest types the host's address. The address typed last
/// is remembered.
/// </summary>
public sealed class NetworkCards : Behaviour
{
    public const string AddressKey = "networkAddress";
    /// <summary>The port a host listens on unless it is taken.</summary>
    public const int DefaultPort = 7777;

    public GameManager? manager;
    public GameObject? howCard, joinCard;
    public TextField? address;
    public Text? joinMessage, hostMessage;
    private int scene;

    public static NetworkCards Build(Transform canvas, GameManager gm)
    {
        var cards = canvas.gameObject.AddComponent<NetworkCards>();
        cards.manager = gm;
        cards.howCard = cards.HowCard(canvas);
        cards.joinCard = cards.JoinCard(canvas);
        return cards;
    }

    /// <summary>How two people play <paramref name="modeScene"/>: at this screen, or one hosting it for the other.</summary>
    public void AskHow(int modeScene)
    {
        scene = modeScene;
        // Clears a hosting failure left from an earlier showing, since the same card is reused for
        // each mode.
        hostMessage!.text = "";
        howCard!.SetActive(true);
    }

    public void AskAddress()
    {
        address!.text = Prefs.GetString(AddressKey, "");
        joinMessage!.text = "";
        joinCard!.SetActive(true);
    }

    private GameObject HowCard(Transform canvas)
    {
        var (root, card) = Card("NetworkHowCard", canvas, "network.howTitle");
        hostMessage = Message(card);
        // The lambda reads scene at the press, not when the card is built, so one card serves
        // whichever mode AskHow stored last.
        UiKit.Button("AtThisScreenButton", card, "network.atThisScreen", new Vector2(-140, -30), () => manager?.ClickOnTwoPlayersPlay(scene), new Vector2(250, 72), fontSize: 26f);
        UiKit.Button("HostButton", card, "network.host", new Vector2(140, -30), Host, new Vector2(250, 72), Palette.Grape, fontSize: 26f);
        Cancel(card, root);
        return root;
    }

    private GameObject JoinCard(Transform canvas)
    {
        var (root, card) = Card("NetworkJoinCard", canvas, "network.joinTitle");
        UiKit.Caption("Hint", card, "network.joinHint", 24f, new Vector2(0, 70), new Vector2(580, 36)).bold = false;
        address = TextField.Build("Address", card, new Vector2(0, 10), new Vector2(420, 60));
        // Letters are let through for the hexadecimal digits of IPv6, and brackets because an IPv6
        // address needs them before a port. A host name can therefore be typed, but Join rejects
        // it because it does not parse as an endpoint.
        address.accepts = c => char.IsAsciiLetterOrDigit(c) || c is '.' or ':' or '-' or '[' or ']';
        joinMessage = Message(card);
        UiKit.Button("JoinButton", card, "network.join", new Vector2(-140, -150), Join, new Vector2(220, 72), Palette.Grape);
        Cancel(card, root, new Vector2(140, -150));
        return root;
    }

    private void Host()
    {
        // One network run at a time: while one is live the press does nothing, since Begin would
        // replace the current run without ending it.
        if (NetworkPlay.instance.Live() is not null) return;
        var settings = NetworkPlay.Settings(loopbackOnly: false);
        // If the default port cannot be bound, port 0 lets the system pick a free one. The waiting
        // notice shows the link's actual port, so the friend can still be told what to type.
        var link = TryHost(DefaultPort, scene, settings) ?? TryHost(0, scene, settings);
        if (link is null)
        {
            hostMessage!.text = Strings.Get("network.hostFailed");
            return;
        }
        howCard!.SetActive(false);
        // The network run takes the host to its mode's scene, as it takes a guest there once let in.
        NetworkPlay.Begin(link, autoplay: false);
    }

    private void Join()
    {
        var text = address!.text.Trim();
        // An address typed without a port still parses, with port 0, so the port is checked as
        // well: a guest must type both parts.
        if (!IPEndPoint.TryParse(text, out var host) || host.Port == 0 || !text.Contains(':'))
        {
            joinMessage!.text = Strings.Get("network.badAddress");
            return;
        }
        if (NetworkPlay.instance.Live() is not null) return;
        // Saved only once the text has parsed, so a typing mistake never replaces the remembered
        // address. The connection has not been tried yet, so an address that turns out unreachable
        // is remembered too.
        Prefs.SetString(AddressKey, text);
        joinCard!.SetActive(false);
        NetworkPlay.Begin(NetLink.Join(host, NetworkPlay.Settings(loopbackOnly: false)), autoplay: false);
    }

    /// <summary>
    /// Returns null only for a socket failure, which lets Host go on to its second port; other
    /// exceptions pass through. The mode is sent as one byte, so scene numbers must stay within 0
    /// to 255.
    /// </summary>
    private static NetLink? TryHost(int port, int mode, NetSettings settings)
    {
        try
        {
            return NetLink.Host(port, (byte)mode, settings);
        }
        catch (SocketException)
        {
            return null;
        }
    }

    /// <summary>
    /// Relies on UiKit.Popup naming its children "Card" and "Headline"; the lookups fail if those
    /// names change. The root is returned for showing and hiding, the card as parent for the
    /// controls.
    /// </summary>
    private static (GameObject root, Transform card) Card(string name, Transform canvas, string headline)
    {
        var root = UiKit.Popup(name, canvas, headline, Palette.Grape);
        var card = root.transform.Find("Card")!;
        card.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, Vector2.Zero, new Vector2(640, 420));
        card.Find("Headline")!.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(0, 145), new Vector2(600, 80));
        card.Find("Headline")!.gameObject.GetComponent<Text>()!.fontSize = 48f;
        return (root, card);
    }

    private static Text Message(Transform card)
    {
        var message = UiKit.Label("Message", card, "", 22f, new Vector2(0, -70), new Vector2(580, 32), Palette.Red);
        message.bold = false;
        return message;
    }

    /// <summary>
    /// Hides the card without destroying it, so it can be shown again. Without a position the
    /// button sits in the middle; the join card passes x 140 to leave room for its Join button at
    /// -140.
    /// </summary>
    private static void Cancel(Transform card, GameObject root, Vector2? at = null) =>
        UiKit.Button("CancelButton", card, "network.cancel", at ?? new Vector2(0, -150), () => root.SetActive(false), new Vector2(220, 72), Palette.Ink.WithAlpha(0.5f));
}
