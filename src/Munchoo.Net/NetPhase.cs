namespace Munchoo.Net;

/// <summary>Where a network game stands, as the scenes show it.</summary>
public enum NetPhase : byte
{
    /// <summary>The host waits for a guest; a guest waits for the host's welcome.</summary>
    WaitingForFriend,
    Playing,
    /// <summary>"Connection lost — waiting for your friend": either side may reconnect until the window closes.</summary>
    ConnectionLost,
    Ended,
}

/// <summary>Why a network game ended.</summary>
public enum NetEnd : byte
{
    None,
    /// <summary>The board has a result.</summary>
    GameOver,
    /// <summary>The friend did not come back in time: neither won nor lost.</summary>
    Abandoned,
    FriendLeft,
    Left,
    /// <summary>"Your friend has another version of Munchoo".</summary>
    OtherVersion,
    /// <summary>The host already plays with someone else.</summary>
    GameFull,
    /// <summary>Nobody answered at that address.</summary>
    Unreachable,
}
