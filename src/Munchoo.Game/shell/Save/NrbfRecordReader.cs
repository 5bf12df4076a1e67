using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Munchoo.Game.Shell;

/// <summary>
/// Reads one record through the safe decoder. It checks only what the game relies on (the root's class name,
/// each expected member and its type) and never creates a type that the file names.
/// </summary>
internal static class NrbfRecordReader
{
    /// <exception cref="InvalidDataException">The file holds another record, or one the game cannot use.</exception>
    /// <remarks>A malformed stream throws what the decoder throws: see <see cref="IsBadPayload"/>.</remarks>
    public static T Read<T>(RecordFormat<T> format, Stream stream, int maxListLength) where T : class, new()
    {
        if (NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord root)
            throw new InvalidDataException("it holds no class record");
        if (root.TypeName.FullName != format.ClassName)
            throw new InvalidDataException($"it holds a {root.TypeName.FullName} record");

        var record = new T();
        foreach (var member in format.Members)
        {
            if (member is Int32ListMember<T> list)
                list.Set(record, ReadList(root, member.Name, maxListLength));
            else
                ((Int32Member<T>)member).Set(record, ReadInt32(root, member.Name));
        }
        return record;
    }

    /// <summary>The errors with which the decoder and the record accessors refuse a stream.</summary>
    public static bool IsBadPayload(Exception error) => error is InvalidDataException or SerializationException
        or EndOfStreamException or ArgumentException or NotSupportedException or InvalidOperationException
        or KeyNotFoundException or FormatException or OverflowException;

    private static List<int>? ReadList(ClassRecord owner, string name, int maxLength)
    {
        var value = Member(owner, name);
        if (value is null)
            return null;
        if (value is not ClassRecord list || !list.TypeNameMatches(typeof(List<int>))
            || Member(list, "_items") is not SZArrayRecord<int> items || Member(list, "_size") is not int size)
            throw new InvalidDataException($"{name} is not a list of Int32");
        if (size < 0 || size > items.Length)
            throw new InvalidDataException($"{name} claims {size} items in room for {items.Length}");
        if (size > maxLength)
            throw new InvalidDataException($"{name} holds {size} items, more than the {maxLength} expected");
        return [.. items.GetArray().AsSpan(0, size)];
    }

    private static int ReadInt32(ClassRecord owner, string name) =>
        Member(owner, name) is int value ? value : throw new InvalidDataException($"{name} is not an Int32");

    private static object? Member(ClassRecord owner, string name) => owner.HasMember(name)
        ? owner.GetRawValue(name)
        : throw new InvalidDataException($"it has no member {name}");
}
