namespace Munchoo.Rules.Solving;

/// <summary>
/// The solved positions: an open-addressed table of one <see cref="ulong"/> per slot (the key above, its packed
/// value in the low byte), written without locks so that several threads can solve into it at once. A value
/// once written never changes, and two threads that solve the same position write the same value, so a lost
/// race costs only the time spent. Keys must be below 2^56 and never 0. When a probe finds no room within a
/// short run the value is simply not kept: the solve stays right, only slower.
/// </summary>
public sealed class PositionTable
{
    private const int ProbeLimit = 64;
    private readonly ulong[] slots;
    private readonly int shift;

    public PositionTable(int log2Capacity)
    {
        slots = new ulong[1L << log2Capacity];
        shift = 64 - log2Capacity;
    }

    private int Home(ulong key) => (int)(key * 0x9E3779B97F4A7C15UL >> shift);

    public bool TryGet(ulong key, out GameValue value)
    {
        var mask = slots.Length - 1;
        for (int i = Home(key), n = 0; n < ProbeLimit; i = (i + 1) & mask, n++)
        {
            var slot = Volatile.Read(ref slots[i]);
            if (slot == 0) break;
            if (slot >> 8 == key)
            {
                value = GameValue.Unpack((int)(slot & 0xFF));
                return true;
            }
        }
        value = GameValue.Unknown;
        return false;
    }

    public void Add(ulong key, GameValue value)
    {
        var entry = key << 8 | value.Packed;
        var mask = slots.Length - 1;
        for (int i = Home(key), n = 0; n < ProbeLimit; i = (i + 1) & mask, n++)
        {
            var seen = Interlocked.CompareExchange(ref slots[i], entry, 0);
            if (seen == 0 || seen >> 8 == key) return;
        }
    }

    /// <summary>Positions kept; counts the slots, so call it when no solve is running.</summary>
    public int Count()
    {
        var count = 0;
        foreach (var slot in slots) if (slot != 0) count++;
        return count;
    }
}
