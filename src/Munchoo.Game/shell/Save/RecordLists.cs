namespace Munchoo.Game.Shell;

/// <summary>Brings a list read from a record file to the shape the game indexes.</summary>
internal static class RecordLists
{
    /// <summary>Pads with zeros or cuts to <paramref name="length"/>; a list already that long is kept as it is.</summary>
    public static List<int> Fit(List<int>? list, int length)
    {
        list ??= new List<int>(length);
        if (list.Count > length)
            list.RemoveRange(length, list.Count - length);
        while (list.Count < length)
            list.Add(0);
        return list;
    }

    public static void Clamp(List<int> list, int min, int max)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var clamped = Math.Clamp(list[i], min, max);
            if (clamped != list[i])
                list[i] = clamped;
        }
    }
}
