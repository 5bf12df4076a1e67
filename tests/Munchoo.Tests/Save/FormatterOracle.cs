using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Munchoo.Tests.Save;

/// <summary>The runtime's own binary formatter, naming the record's class as the game's files do.</summary>
internal static class FormatterOracle
{
    /// <param name="className">The class name to write instead of the type's own (for records the game would not write).</param>
    public static byte[] Serialize(object record, string? className = null)
    {
        var formatter = new BinaryFormatter { Binder = new RecordClassBinder(record.GetType(), className ?? record.GetType().Name) };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>The library that the game's records name as the home of their classes.</summary>
    public const string GameLibrary = "Munchoo.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Writes the root's class without a namespace, under the game's library name.</summary>
    private sealed class RecordClassBinder(Type rootType, string rootName) : SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName) => null;

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            var isRoot = serializedType == rootType;
            assemblyName = isRoot ? GameLibrary : null;
            typeName = isRoot ? rootName : null;
        }
    }
}
