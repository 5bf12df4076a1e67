using System.Buffers.Binary;
using Munchoo.Rules;

namespace Munchoo.Net;

/// <summary>
/// One board played over a <see cref="NetLink"/>. The host is blue and the authority: it checks every move the
/// guest sends with the board's own rules before applying it, and sends the new state's compact form, its number
/// and its hash after every move. The guest (red) only proposes moves and takes the host's states, after
/// checking that they read back and hash as sent. Anything else is refused and logged, never applied.
/// </summary>
public sealed class NetGame<TState, TMove>
    where TState : IBoardState<TState, TMove>
    where TMove : IBoardMove<TMove>
{
    private const int StateHeader = 1 + 2 + 8, MoveHeader = 1 + 2;
    private readonly byte[] outgoing = new byte[StateHeader + Math.Max(TState.MaxBytes, TMove.MaxBytes)];
    private bool awaitingState, resyncDue;

    public NetLink Link { get; }
    public TState State { get; private set; }
    /// <summary>How many moves the host has applied; every state message carries it.</summary>
    public ushort Ply { get; private set; }
    /// <summary>False on a guest until the host's first state arrived.</summary>
    public bool HasState { get; private set; }
    public Side Mine => Link.IsHost ? Side.Blue : Side.Red;
    public ulong Hash => StableHash.Of<TState, TMove>(State);

    /// <summary>Raised from <see cref="Poll"/> or <see cref="TryPlay"/> whenever <see cref="State"/> changed.</summary>
    public event Action? StateChanged;

    /// <param name="start">The host's first state; on a guest, what is shown until the host's state arrives.</param>
    public NetGame(NetLink link, TState start)
    {
        if (StateHeader + TState.MaxBytes > link.Inbox.SlotBytes)
            throw new ArgumentException("This board's compact form is too long for a network message.");
        Link = link;
        State = start;
        HasState = link.IsHost;
        link.FriendJoined += OnFriendJoined;
    }

    public bool IsMyTurn =>
        HasState && !awaitingState && Link.Phase == NetPhase.Playing && State.ToMove == Mine && !State.Outcome.IsOver();

    /// <summary>One step of the game loop: the link's, then every message it received.</summary>
    public void Poll(float gameSeconds)
    {
        Link.Poll(gameSeconds);
        while (Link.Inbox.TryTake(out var message))
        {
            if (Link.IsHost) TakeMove(message);
            else TakeState(message);
        }
        if (resyncDue) SendState();
        resyncDue = false;
    }

    /// <summary>Plays this side's move: the host applies it, the guest sends it and waits for the host's state.</summary>
    public bool TryPlay(TMove move)
    {
        if (!IsMyTurn || !State.IsLegal(move)) return false;
        if (Link.IsHost)
        {
            Advance(State.Apply(move));
            return true;
        }
        outgoing[0] = (byte)MessageKind.Move;
        BinaryPrimitives.WriteUInt16LittleEndian(outgoing.AsSpan(1), Ply);
        Link.Send(outgoing.AsSpan(0, MoveHeader + move.WriteTo(outgoing.AsSpan(MoveHeader))));
        awaitingState = true;
        return true;
    }

    private void OnFriendJoined()
    {
        awaitingState = false;
        if (Link.IsHost) SendState();
    }

    private void TakeMove(ReadOnlySpan<byte> message)
    {
        if (RefusalOfMove(message, out var move) is { } refusal)
        {
            Link.Refusals.Refuse(refusal);
            resyncDue = true;
            return;
        }
        Advance(State.Apply(move));
    }

    private string? RefusalOfMove(ReadOnlySpan<byte> message, out TMove move)
    {
        move = default!;
        if (message.Length == 0 || message[0] != (byte)MessageKind.Move) return "a message that is not a move, from the guest";
        if (message.Length < MoveHeader) return "a truncated move";
        if (message.Length > MoveHeader + TMove.MaxBytes) return $"a move of {message.Length} bytes";
        var ply = BinaryPrimitives.ReadUInt16LittleEndian(message[1..]);
        if (ply != Ply) return $"a move out of order (against state {ply}, this is {Ply})";
        if (State.Outcome.IsOver()) return "a move after the end";
        if (State.ToMove != Side.Red) return "a move out of turn";
        var payload = message[MoveHeader..];
        if (!TMove.TryRead(payload, out move) || !IsCanonical(move, payload)) return "a malformed move";
        return State.IsLegal(move) ? null : "a move that breaks the rules";
    }

    private bool IsCanonical(TMove move, ReadOnlySpan<byte> payload)
    {
        Span<byte> again = stackalloc byte[TMove.MaxBytes];
        return again[..move.WriteTo(again)].SequenceEqual(payload);
    }

    private void TakeState(ReadOnlySpan<byte> message)
    {
        if (RefusalOfState(message, out var state, out var ply) is { } refusal)
        {
            Link.Refusals.Refuse(refusal);
            return;
        }
        State = state;
        Ply = ply;
        HasState = true;
        awaitingState = false;
        Changed();
    }

    private string? RefusalOfState(ReadOnlySpan<byte> message, out TState state, out ushort ply)
    {
        state = default!;
        ply = 0;
        if (message.Length == 0 || message[0] != (byte)MessageKind.State) return "a message that is not a state, from the host";
        if (message.Length < StateHeader) return "a truncated state";
        if (message.Length > StateHeader + TState.MaxBytes) return $"a state of {message.Length} bytes";
        ply = BinaryPrimitives.ReadUInt16LittleEndian(message[1..]);
        if (HasState && (short)(ply - Ply) < 0) return $"a state out of order ({ply} after {Ply})";
        var hash = BinaryPrimitives.ReadUInt64LittleEndian(message[3..]);
        if (!TState.TryRead(message[StateHeader..], out state)) return "a state these rules cannot reach";
        return StableHash.Of<TState, TMove>(state) == hash ? null : "a state whose hash does not match";
    }

    private void Advance(TState next)
    {
        State = next;
        Ply++;
        SendState();
        Changed();
    }

    private void SendState()
    {
        outgoing[0] = (byte)MessageKind.State;
        BinaryPrimitives.WriteUInt16LittleEndian(outgoing.AsSpan(1), Ply);
        var length = State.WriteTo(outgoing.AsSpan(StateHeader));
        BinaryPrimitives.WriteUInt64LittleEndian(outgoing.AsSpan(3), StableHash.Of(outgoing.AsSpan(StateHeader, length)));
        Link.Send(outgoing.AsSpan(0, StateHeader + length));
    }

    private void Changed()
    {
        if (State.Outcome.IsOver()) Link.FinishGame();
        StateChanged?.Invoke();
    }
}
