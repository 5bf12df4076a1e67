using System.Formats.Nrbf;

namespace Munchoo.Game.Shell;

/// <summary>
/// Writes one record in MS-NRBF, byte for byte as the runtime's binary formatter lays out the same object:
/// ids are handed out in the order objects are met (the root, its library, then every list and array when it
/// is first referenced); after the root each referenced object follows once, first referenced first; the
/// second list reuses the first one's metadata.
/// </summary>
internal sealed class NrbfRecordWriter
{
    private const string ListTypeName =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
    private const byte PrimitiveInt32 = 8;

    private enum BinaryType : byte { Primitive = 0, SystemClass = 3, PrimitiveArray = 7 }

    /// <summary>
    /// The game's own library, named in every record as the home of its class. The version is fixed, not the
    /// assembly's own, so that files stay the same whatever version a build carries.
    /// </summary>
    public static readonly string LibraryName =
        typeof(NrbfRecordWriter).Assembly.GetName().Name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter output;
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> pending = new();
    private int lastId;
    private int listMetadataId;

    private NrbfRecordWriter() => output = new BinaryWriter(buffer);

    public static byte[] Write<T>(RecordFormat<T> format, T record) where T : class, new()
    {
        var writer = new NrbfRecordWriter();
        writer.WriteHeader();
        writer.WriteRoot(format, record);
        while (writer.pending.TryDequeue(out var next))
        {
            if (next is List<int> list)
                writer.WriteList(list);
            else
                writer.WriteArray((int[])next);
        }
        writer.Begin(SerializationRecordType.MessageEnd);
        return writer.buffer.ToArray();
    }

    private void WriteHeader()
    {
        Begin(SerializationRecordType.SerializedStreamHeader);
        output.Write(1);  // the root's id, the first one handed out
        output.Write(-1); // header id
        output.Write(1);  // format version 1.0
        output.Write(0);
    }

    private void WriteRoot<T>(RecordFormat<T> format, T record) where T : class, new()
    {
        var rootId = ++lastId;
        ids.Add(record, rootId);
        var libraryId = ++lastId;
        Begin(SerializationRecordType.BinaryLibrary);
        output.Write(libraryId);
        output.Write(LibraryName);

        Begin(SerializationRecordType.ClassWithMembersAndTypes);
        output.Write(rootId);
        output.Write(format.ClassName);
        output.Write(format.Members.Count);
        foreach (var member in format.Members)
            output.Write(member.Name);
        foreach (var member in format.Members)
            output.Write((byte)(member is Int32ListMember<T> ? BinaryType.SystemClass : BinaryType.Primitive));
        foreach (var member in format.Members)
        {
            if (member is Int32ListMember<T>)
                output.Write(ListTypeName);
            else
                output.Write(PrimitiveInt32);
        }
        output.Write(libraryId);

        foreach (var member in format.Members)
        {
            if (member is Int32ListMember<T> list)
                WriteReference(list.Get(record));
            else
                output.Write(((Int32Member<T>)member).Get(record));
        }
    }

    private void WriteList(List<int> list)
    {
        var id = ids[list];
        if (listMetadataId == 0)
        {
            listMetadataId = id;
            Begin(SerializationRecordType.SystemClassWithMembersAndTypes);
            output.Write(id);
            output.Write(ListTypeName);
            output.Write(3);
            output.Write("_items");
            output.Write("_size");
            output.Write("_version");
            output.Write((byte)BinaryType.PrimitiveArray);
            output.Write((byte)BinaryType.Primitive);
            output.Write((byte)BinaryType.Primitive);
            output.Write(PrimitiveInt32);
            output.Write(PrimitiveInt32);
            output.Write(PrimitiveInt32);
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId);
            output.Write(id);
            output.Write(listMetadataId);
        }
        WriteReference(ListState<int>.Items(list));
        output.Write(list.Count);
        output.Write(ListState<int>.Version(list));
    }

    private void WriteArray(int[] items)
    {
        Begin(SerializationRecordType.ArraySinglePrimitive);
        output.Write(ids[items]);
        output.Write(items.Length);
        output.Write(PrimitiveInt32);
        foreach (var item in items)
            output.Write(item);
    }

    private void WriteReference(object? target)
    {
        if (target is null)
        {
            Begin(SerializationRecordType.ObjectNull);
            return;
        }
        if (!ids.TryGetValue(target, out var id))
        {
            id = ++lastId;
            ids.Add(target, id);
            pending.Enqueue(target);
        }
        Begin(SerializationRecordType.MemberReference);
        output.Write(id);
    }

    private void Begin(SerializationRecordType type) => output.Write((byte)type);
}
