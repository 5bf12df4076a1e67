namespace Munchoo.Net;

/// <summary>
/// The messages received since the game last looked: a ring of fixed slots, so a flooding peer costs a bounded
/// amount of memory and work per frame. What does not fit is dropped and reported by the caller.
/// </summary>
internal sealed class Inbox(int capacity, int slotBytes)
{
    private readonly byte[] slots = new byte[capacity * slotBytes];
    private readonly int[] lengths = new int[capacity];
    private int first, count;

    public int SlotBytes => slotBytes;

    /// <summary>False when the inbox is full or the message is longer than a slot.</summary>
    public bool TryAdd(ReadOnlySpan<byte> message)
    {
        if (count == capacity || message.Length > slotBytes) return false;
        var index = (first + count) % capacity;
        message.CopyTo(slots.AsSpan(index * slotBytes));
        lengths[index] = message.Length;
        count++;
        return true;
    }

    /// <summary>The oldest message, valid until the next call that changes the inbox.</summary>
    public bool TryTake(out ReadOnlySpan<byte> message)
    {
        if (count == 0)
        {
            message = default;
            return false;
        }
        message = slots.AsSpan(first * slotBytes, lengths[first]);
        first = (first + 1) % capacity;
        count--;
        return true;
    }

    public void Clear() => first = count = 0;
}
