namespace Munchoo.Game.Shell;

/// <summary>
/// How one record class lies in its file: the class name and its members in the order they are written.
/// The writer and the reader both work from this one description.
/// </summary>
internal sealed class RecordFormat<T>(string className, params RecordMember<T>[] members) where T : new()
{
    public string ClassName { get; } = className;
    public IReadOnlyList<RecordMember<T>> Members { get; } = members;
}

internal abstract class RecordMember<T>(string name)
{
    public string Name { get; } = name;
}

internal sealed class Int32Member<T>(string name, Func<T, int> get, Action<T, int> set) : RecordMember<T>(name)
{
    public int Get(T record) => get(record);
    public void Set(T record, int value) => set(record, value);
}

/// <summary>A <c>List&lt;int&gt;</c> member, written as a reference to the list's own record (or null).</summary>
internal sealed class Int32ListMember<T>(string name, Func<T, List<int>?> get, Action<T, List<int>?> set) : RecordMember<T>(name)
{
    public List<int>? Get(T record) => get(record);
    public void Set(T record, List<int>? value) => set(record, value);
}
