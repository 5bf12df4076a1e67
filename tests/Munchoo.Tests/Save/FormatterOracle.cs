using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Munchoo.Game;

namespace Munchoo.Tests.Save;

/// <summary>The runtime's own binary formatter, naming the record classes as the game's files do.</summary>
internal static class FormatterOracle
{
    public static byte[] Serialize(object record)
    {
        var formatter = new BinaryFormatter { Binder = new GameLibraryBinder() };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>Writes the record classes without a namespace, under the library name our writer uses.</summary>
    private sealed class GameLibraryBinder : SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName) => null;

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            var isRecord = serializedType.Assembly == typeof(ShopData).Assembly;
            assemblyName = isRecord ? NrbfRecordWriter.LibraryName : null;
            typeName = isRecord ? serializedType.Name : null;
        }
    }
}
