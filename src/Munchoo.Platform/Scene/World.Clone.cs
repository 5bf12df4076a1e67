using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Munchoo.Platform;

public sealed partial class World
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> cloneFields = new();

    /// <summary>
    /// Copies a template with all its children and components. Fields that point into the template's own tree
    /// point into the copy; lists and arrays are copied, so copies never share them; other references (meshes,
    /// materials, clips) are shared, as assets are. The copy's behaviours awake together once it is complete.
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
            var mapped = value switch
            {
                SceneObject so => map.GetValueOrDefault(so, so),
                Array a => CopyArray(a, map),
                IList list when f.FieldType.IsGenericType => CopyList(list, f.FieldType, map),
                _ => value,
            };
            if (!ReferenceEquals(mapped, value)) f.SetValue(clone, mapped);
        }
    }

    private static object Remap(object? item, Dictionary<SceneObject, SceneObject> map) =>
        item is SceneObject so ? map.GetValueOrDefault(so, so) : item!;

    private static Array CopyArray(Array source, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = (Array)source.Clone();
        for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList source, Type listType, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = (IList)Activator.CreateInstance(listType, source.Count)!;
        foreach (var item in source) copy.Add(Remap(item, map));
        return copy;
    }

    private static FieldInfo[] CollectFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && NeedsRemap(f.FieldType)));
        return fields.ToArray();
    }

    private static bool NeedsRemap(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || t.IsArray ||
        (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));
}
