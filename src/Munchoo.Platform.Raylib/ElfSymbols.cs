using System.Buffers.Binary;
using System.Text;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library: names with their addresses and
/// the file offset of the code at each, so a caller can check the code it found is the code it loaded.
/// </summary>
internal sealed class ElfSymbols
{
    private readonly Dictionary<string, ulong> addresses = new();
    private readonly List<(ulong address, ulong size, ulong offset)> sections = new();

    public byte[] file { get; }

    private ElfSymbols(byte[] file) => this.file = file;

    /// <summary>The library's symbols, or null when the file is not an ELF64 library with a symbol table.</summary>
    public static ElfSymbols? Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 64 || bytes[0] != 0x7F || bytes[1] != (byte)'E' || bytes[4] != 2 || bytes[5] != 1) return null;
        var elf = new ElfSymbols(bytes);
        return elf.ReadSections() ? elf : null;
    }

    public ulong? AddressOf(string name) => addresses.TryGetValue(name, out var a) ? a : null;

    /// <summary>Where the bytes at <paramref name="address"/> lie in the file, or null outside every section.</summary>
    public long? FileOffsetOf(ulong address)
    {
        foreach (var (start, size, offset) in sections)
            if (address >= start && address < start + size) return (long)(offset + address - start);
        return null;
    }

    private bool ReadSections()
    {
        var table = (long)U64(0x28);
        int entrySize = U16(0x3A), count = U16(0x3C);
        var found = false;
        for (var i = 0; i < count; i++)
        {
            var at = table + (long)i * entrySize;
            var type = U32(at + 4);
            ulong address = U64(at + 0x10), offset = U64(at + 0x18), size = U64(at + 0x20);
            if (type == 1) sections.Add((address, size, offset)); // code and data
            if (type != 2) continue; // the full symbol table
            var strings = table + (long)U32(at + 0x28) * entrySize;
            ReadSymbols((long)offset, (long)size, (long)U64(strings + 0x18));
            found = true;
        }
        return found;
    }

    private void ReadSymbols(long offset, long size, long names)
    {
        for (var at = offset; at + 24 <= offset + size; at += 24)
        {
            var value = U64(at + 8);
            if ((file[at + 4] & 0xF) != 2 || value == 0) continue; // functions only
            var start = names + U32(at);
            var end = Array.IndexOf(file, (byte)0, (int)start);
            addresses.TryAdd(Encoding.ASCII.GetString(file, (int)start, end - (int)start), value);
        }
    }

    private ushort U16(long at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan((int)at));
    private uint U32(long at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan((int)at));
    private ulong U64(long at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan((int)at));
}
