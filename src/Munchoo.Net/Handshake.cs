using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Munchoo.Net;

/// <summary>
/// What a guest says when it knocks (which game, which version, and the token of the game it comes back to)
/// and what the host answers: a refusal with its reason, or a welcome naming the mode and the token.
/// </summary>
internal static class Handshake
{
    private static ReadOnlySpan<byte> Magic => "MNCH"u8;
    private const byte Protocol = 1;
    private const int MaxVersionBytes = 64;
    public const int MaxRequestBytes = 4 + 1 + 8 + 1 + MaxVersionBytes;

    public static byte[] Request(string version, ulong token)
    {
        var text = VersionBytes(version);
        var bytes = new byte[4 + 1 + 8 + 1 + text.Length];
        Magic.CopyTo(bytes);
        bytes[4] = Protocol;
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(5), token);
        bytes[13] = (byte)text.Length;
        text.CopyTo(bytes, 14);
        return bytes;
    }

    /// <summary>False for anything that is not a request of this game; the version may still differ.</summary>
    public static bool TryReadRequest(ReadOnlySpan<byte> bytes, out string version, out ulong token)
    {
        version = "";
        token = 0;
        if (bytes.Length < 14 || bytes.Length > MaxRequestBytes || !bytes[..4].SequenceEqual(Magic)) return false;
        if (bytes[4] != Protocol || bytes[13] != bytes.Length - 14) return false;
        token = BinaryPrimitives.ReadUInt64LittleEndian(bytes[5..]);
        return TryText(bytes[14..], out version);
    }

    public static byte[] Welcome(byte mode, ulong token, string version)
    {
        var text = VersionBytes(version);
        var bytes = new byte[1 + 1 + 8 + text.Length];
        bytes[0] = (byte)MessageKind.Welcome;
        bytes[1] = mode;
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(2), token);
        text.CopyTo(bytes, 10);
        return bytes;
    }

    public static bool TryReadWelcome(ReadOnlySpan<byte> bytes, out byte mode, out ulong token, out string version)
    {
        mode = 0;
        token = 0;
        version = "";
        if (bytes.Length < 10 || bytes.Length > 10 + MaxVersionBytes || bytes[0] != (byte)MessageKind.Welcome) return false;
        mode = bytes[1];
        token = BinaryPrimitives.ReadUInt64LittleEndian(bytes[2..]);
        return TryText(bytes[10..], out version);
    }

    private static byte[] VersionBytes(string version)
    {
        var bytes = Encoding.UTF8.GetBytes(version);
        if (bytes.Length > MaxVersionBytes) throw new ArgumentException("A version is at most 64 bytes long.", nameof(version));
        return bytes;
    }

    private static bool TryText(ReadOnlySpan<byte> bytes, out string text)
    {
        text = "";
        if (!Utf8.IsValid(bytes)) return false;
        text = Encoding.UTF8.GetString(bytes);
        return true;
    }
}

/// <summary>The first byte of every message between the two copies of the game.</summary>
internal enum MessageKind : byte
{
    /// <summary>Host to guest, once per connection: the mode and the game's token.</summary>
    Welcome = 1,
    /// <summary>Host to guest: the board's compact form after a move, with its number, the guest's moves taken so far and its hash.</summary>
    State = 2,
    /// <summary>Guest to host: the guest's next move, numbered by the guest's moves the host has taken before it.</summary>
    Move = 3,
    /// <summary>Host to guest: the guest's last move was refused; it may try another.</summary>
    Refused = 4,
}

/// <summary>Why a host turned a guest away, or a side left; the one byte of a refusal's or a goodbye's data.</summary>
internal enum Goodbye : byte
{
    OtherVersion = 1,
    GameFull = 2,
    Left = 3,
}
