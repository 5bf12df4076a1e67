using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Munchoo.Platform;

public sealed partial class World
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> cloneFields = new();
    private static readonly ConcurrentDictionary<Type, bool> ownCollections = new();

    /// <summary>
    /// Copies a template with all its children and components. Fields that point into the template's own tree
    /// point into the copy; arrays and the standard collections (lists, dictionaries, sets, queues, stacks, readonly
    /// fields included) are copied with their items remapped, so copies never share them; other references
    /// (meshes, materials, clips) are shared, as assets are. The copy's behaviours awake together once it is complete.
    /// </summary>
    internal GameObject Clone(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var map = new Dictionary<SceneObject, SceneObject>();
        GameObject copy = null!;
        Batch(() =>
        {
            copy = CopyTree(template, map);
            foreach (var (_, clone) in map)
                if (clone is Component c and not Transform) RemapFields(c, map);
            if (parent is not null) copy.transform.SetParent(parent, false);
            if (position is Vector3 p) copy.transform.position = p;
            if (rotation is Quaternion r) copy.transform.rotation = r;
            copy.name = template.name + "(Clone)";
            foreach (var (_, clone) in map)
                if (clone is Component c) c.OnCloned();
        });
        return copy;
    }

    private GameObject CopyTree(GameObject source, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = new GameObject(source.name) { tag = source.tag, layer = source.layer };
        if (!source.activeSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.transform] = copy.transform;
        var t = copy.transform;
        t.localPosition = source.transform.localPosition;
        t.localRotation = source.transform.localRotation;
        t.localScale = source.transform.localScale;
        foreach (var c in source.Components)
        {
            if (c is Transform || c.isDestroyed) continue;
            var clone = (Component)c.ShallowCopy();
            if (clone is Behaviour b) { b.awoken = false; b.started = false; }
            copy.AdoptComponent(clone);
            map[c] = clone;
        }
        foreach (var child in source.transform.Children)
            CopyTree(child.gameObject, map).transform.SetParent(copy.transform, false);
        return copy;
    }

    private static void RemapFields(Component clone, Dictionary<SceneObject, SceneObject> map)
    {
        foreach (var f in cloneFields.GetOrAdd(clone.GetType(), CollectFields))
        {
            var value = f.GetValue(clone);
            var mapped = CopyValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(clone, mapped);
        }
    }

    /// <summary>A scene object remapped into the copy, a collection copied (its items remapped, nested ones copied too), anything else as it is.</summary>
    private static object? CopyValue(object? value, Dictionary<SceneObject, SceneObject> map) => value switch
    {
        SceneObject so => map.GetValueOrDefault(so, so),
        Array a => CopyArray(a, map),
        IDictionary d when IsOwnCollection(d) => CopyDictionary(d, map),
        IList l when IsOwnCollection(l) => CopyList(l, map),
        IEnumerable e when IsOwnCollection(e) => CopyOther(e, map),
        _ => value,
    };

    private static Array CopyArray(Array source, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = (Array)source.Clone();
        if (source.GetType().GetElementType()!.IsValueType) return copy;
        for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList source, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (var item in source) copy.Add(CopyValue(item, map));
        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary source, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = (IDictionary)EmptyLike(source);
        foreach (DictionaryEntry entry in source) copy.Add(CopyValue(entry.Key, map)!, CopyValue(entry.Value, map));
        return copy;
    }

    /// <summary>Sets, queues, stacks and linked lists: refilled through their one-item add in the order they hand items out.</summary>
    private static object CopyOther(IEnumerable source, Dictionary<SceneObject, SceneObject> map)
    {
        var type = source.GetType();
        var copy = EmptyLike(source);
        var add = type.GetMethods().First(m => m.Name is "Add" or "Enqueue" or "Push" or "AddLast" && m.GetParameters().Length == 1
            && m.GetParameters()[0].ParameterType == type.GetGenericArguments()[0]);
        var items = source.Cast<object?>();
        // A stack hands out its top first; pushing in that order would turn it over.
        if (type.GetGenericTypeDefinition() == typeof(Stack<>)) items = items.Reverse();
        foreach (var item in items) add.Invoke(copy, [CopyValue(item, map)]);
        return copy;
    }

    /// <summary>An empty collection of the same type that compares its keys or items as the source does.</summary>
    private static object EmptyLike(object source)
    {
        var type = source.GetType();
        if (type.GetProperty("Comparer") is { } comparer && type.GetConstructor([comparer.PropertyType]) is { } withComparer)
            return withComparer.Invoke([comparer.GetValue(source)]);
        return Activator.CreateInstance(type)!;
    }

    /// <summary>The standard generic collections, which a component owns; other enumerables are shared like assets.</summary>
    private static bool IsOwnCollection(object collection) => ownCollections.GetOrAdd(collection.GetType(), static type =>
        type.IsGenericType && type.Namespace == "System.Collections.Generic" && type.GetConstructor(Type.EmptyTypes) is not null);

    private static FieldInfo[] CollectFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => NeedsRemap(f.FieldType)));
        return fields.ToArray();
    }

    private static bool NeedsRemap(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || (typeof(IEnumerable).IsAssignableFrom(t) && t != typeof(string)) ||
        t == typeof(object);
}
