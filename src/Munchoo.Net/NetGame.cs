using System.Buffers.Binary;
using Munchoo.Rules;

namespace Munchoo.Net;

/// <summary>
/// One board played over a <see cref="NetLink"/>. The host is blue and the authority: it checks every move the
/// guest sends with the board's own rules before applying it, and after every move sends the new state's compact
/// form with its number, the count of the guest's moves taken and its hash. The guest (red) only proposes moves,
/// one at a time, and takes the host's states after checking that they read back and hash as sent. Anything
/// else is refused and logged, never applied.
/// </summary>
/// <remarks>
/// A guest's move is numbered by the guest's own moves, not by the board's: while fleets are arranged both
/// sides move at once, and a host move in between must not make the guest's move look stale.
/// </remarks>
public sealed class NetGame<TState, TMove>
    where TState : IBoardState<TState, TMove>
    where TMove : IBoardMove<TMove>
{
    private const int StateHeader = 1 + 2 + 2 + 8, MoveHeader = 1 + 2;
    private readonly byte[] outgoing = new byte[StateHeader + Math.Max(TState.MaxBytes, TMove.MaxBytes)];
    private readonly List<TMove> legal = [];
    private readonly Func<TState, TState>? chance;
    private ushort guestMoves;
    private bool awaitingAnswer, refusalDue;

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
    /// <param name="chance">
    /// On the host, what chance makes of a state before each move (a coin toss naming the side to place): the host
    /// holds the seed, and the guest sees only the outcome.
    /// </param>
    public NetGame(NetLink link, TState start, Func<TState, TState>? chance = null)
    {
        if (StateHeader + TState.MaxBytes > link.Inbox.SlotBytes)
            throw new ArgumentException("This board's compact form is too long for a network message.");
        Link = link;
        this.chance = link.IsHost ? chance : null;
        State = this.chance is null ? start : this.chance(start);
        HasState = link.IsHost;
        link.FriendJoined += OnFriendJoined;
        // A game made after its guest was welcomed owes the guest its first state.
        if (link.IsHost && link.Phase == NetPhase.Playing) SendState();
    }

    public bool IsMyTurn => HasState && !awaitingAnswer && Link.Phase == NetPhase.Playing && HasMoveOfMine();

    /// <summary>Adds this side's legal moves in the state at hand (both sides may have some while fleets are arranged).</summary>
    public void MyLegalMoves(List<TMove> into)
    {
        var first = into.Count;
        State.LegalMoves(into);
        for (var i = into.Count - 1; i >= first; i--)
            if (State.MoverOf(into[i]) != Mine) into.RemoveAt(i);
    }

    /// <summary>One step of the game loop: the link's, then every message it received.</summary>
    public void Poll(float gameSeconds)
    {
        Link.Poll(gameSeconds);
        while (Link.Inbox.TryTake(out var message))
        {
            if (Link.IsHost) TakeMove(message);
            else TakeAnswer(message);
        }
        if (refusalDue) SendRefusal();
        refusalDue = false;
    }

    /// <summary>Plays this side's move: the host applies it, the guest sends it and waits for the host's answer.</summary>
    public bool TryPlay(TMove move)
    {
        if (!IsMyTurn || !State.IsLegal(move) || State.MoverOf(move) != Mine) return false;
        if (Link.IsHost)
        {
            Advance(State.Apply(move));
            return true;
        }
        var length = Header(MessageKind.Move, guestMoves);
        Link.Send(outgoing.AsSpan(0, length + move.WriteTo(outgoing.AsSpan(length))));
        awaitingAnswer = true;
        return true;
    }

    private bool HasMoveOfMine()
    {
        legal.Clear();
        MyLegalMoves(legal);
        return legal.Count > 0;
    }

    private void OnFriendJoined()
    {
        awaitingAnswer = false;
        if (Link.IsHost) SendState();
    }

    private void TakeMove(ReadOnlySpan<byte> message)
    {
        if (RefusalOfMove(message, out var move) is { } refusal)
        {
            Link.Refusals.Refuse(refusal);
            refusalDue = true;
            return;
        }
        guestMoves++;
        Advance(State.Apply(move));
    }

    private string? RefusalOfMove(ReadOnlySpan<byte> message, out TMove move)
    {
        move = default!;
        if (message.Length == 0 || message[0] != (byte)MessageKind.Move) return "a message that is not a move, from the guest";
        if (message.Length < MoveHeader) return "a truncated move";
        if (message.Length > MoveHeader + TMove.MaxBytes) return $"a move of {message.Length} bytes";
        var number = BinaryPrimitives.ReadUInt16LittleEndian(message[1..]);
        if (number != guestMoves) return $"a move out of order (numbered {number}, expected {guestMoves})";
        if (State.Outcome.IsOver()) return "a move after the end";
        var payload = message[MoveHeader..];
        if (!TMove.TryRead(payload, out move) || !IsCanonical(move, payload)) return "a malformed move";
        if (State.MoverOf(move) != Side.Red) return "a move for the host's side, or out of turn";
        return State.IsLegal(move) ? null : "a move that breaks the rules";
    }

    private static bool IsCanonical(TMove move, ReadOnlySpan<byte> payload)
    {
        Span<byte> again = stackalloc byte[TMove.MaxBytes];
        return again[..move.WriteTo(again)].SequenceEqual(payload);
    }

    private void TakeAnswer(ReadOnlySpan<byte> message)
    {
        if (message.Length == MoveHeader && message[0] == (byte)MessageKind.Refused)
        {
            guestMoves = BinaryPrimitives.ReadUInt16LittleEndian(message[1..]);
            awaitingAnswer = false;
        }
        else if (RefusalOfState(message, out var state, out var ply) is { } refusal) Link.Refusals.Refuse(refusal);
        else TakeState(state, ply, BinaryPrimitives.ReadUInt16LittleEndian(message[3..]));
    }

    private void TakeState(TState state, ushort ply, ushort movesTaken)
    {
        // The answer to this side's move is the first state that counts it.
        if (awaitingAnswer && movesTaken != guestMoves) awaitingAnswer = false;
        guestMoves = movesTaken;
        State = state;
        Ply = ply;
        HasState = true;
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
        var hash = BinaryPrimitives.ReadUInt64LittleEndian(message[5..]);
        if (!TState.TryRead(message[StateHeader..], out state)) return "a state these rules cannot reach";
        return StableHash.Of<TState, TMove>(state) == hash ? null : "a state whose hash does not match";
    }

    private void Advance(TState next)
    {
        State = chance is null || next.Outcome.IsOver() ? next : chance(next);
        Ply++;
        SendState();
        Changed();
    }

    private void SendState()
    {
        BinaryPrimitives.WriteUInt16LittleEndian(outgoing.AsSpan(Header(MessageKind.State, Ply)), guestMoves);
        var length = State.WriteTo(outgoing.AsSpan(StateHeader));
        BinaryPrimitives.WriteUInt64LittleEndian(outgoing.AsSpan(5), StableHash.Of(outgoing.AsSpan(StateHeader, length)));
        Link.Send(outgoing.AsSpan(0, StateHeader + length));
    }

    private void SendRefusal() => Link.Send(outgoing.AsSpan(0, Header(MessageKind.Refused, guestMoves)));

    /// <summary>Writes a message's kind and first number; returns where the rest goes.</summary>
    private int Header(MessageKind kind, ushort number)
    {
        outgoing[0] = (byte)kind;
        BinaryPrimitives.WriteUInt16LittleEndian(outgoing.AsSpan(1), number);
        return MoveHeader;
    }

    private void Changed()
    {
        if (State.Outcome.IsOver()) Link.FinishGame();
        StateChanged?.Invoke();
    }
}
