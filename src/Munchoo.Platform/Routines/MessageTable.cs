/*
 * Calls a behaviour's methods by name through reflection. Call gets the candidates from Lookup,
 * lets Choose pick one by the argument, converts the argument, invokes the method and starts a
 * returned routine. Lookup's results, empty ones included, stay in a shared cache, so the
 * reflection walk isn't repeated for a known type and name.
 */
using System.Globalization;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Munchoo.Platform;

/// <summary>
/// Finds operations by name on a behaviour's type, once per type and name. An operation may take no argument
/// or one; one that returns a routine is started as a routine, as delayed calls of routines expect.
/// </summary>
internal static class MessageTable
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    public static bool Has(Type type, string method) => Lookup(type, method).Length > 0;

    public static void Call(Behaviour target, string method, object? arg)
    {
        var candidates = Lookup(target.GetType(), method);
        var chosen = Choose(candidates, arg);
        // No match is not an error: the call silently does nothing.
        if (chosen is null) return;
        var args = chosen.GetParameters().Length == 0 ? null : new[] { Convert(arg, chosen.GetParameters()[0].ParameterType) };
        var result = chosen.Invoke(target, args);
        if (result is IEnumerator routine && target.gameObject.activeInHierarchy) target.StartCoroutine(routine);
    }

    private static MethodInfo? Choose(MethodInfo[] candidates, object? arg)
    {
        MethodInfo? none = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            // Candidates run from the most derived type up, so the first parameterless one kept is
            // the most derived.
            if (ps.Length == 0) none ??= m;
            else if (arg is not null && Fits(ps[0].ParameterType, arg)) return m;
        }
        // A non-null argument that fits nothing is dropped in favour of a parameterless method. A
        // null one can otherwise go only to a reference-type parameter.
        return none ?? (arg is null ? candidates.FirstOrDefault(m => m.GetParameters().Length == 1 && !m.GetParameters()[0].ParameterType.IsValueType) : null);
    }

    /// <summary>
    /// Accepts just what Convert can turn into the parameter type: a boxed int 3 reaches a float
    /// parameter as 3f.
    /// </summary>
    private static bool Fits(Type type, object arg) =>
        type.IsInstanceOfType(arg) || (type.IsEnum && arg is int) || (type == typeof(float) && arg is int or double);

    private static object? Convert(object? arg, Type type)
    {
        if (arg is null || type.IsInstanceOfType(arg)) return arg;
        if (type.IsEnum) return Enum.ToObject(type, arg);
        return System.Convert.ChangeType(arg, type, CultureInfo.InvariantCulture);
    }

    private static MethodInfo[] Lookup(Type type, string method) =>
        cache.GetOrAdd((type, method), static key =>
        {
            var all = new List<MethodInfo>();
            // Walking level by level also finds private methods of base classes, which reflection
            // on the derived type leaves out.
            for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
                all.AddRange(t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
            return all.ToArray();
        });
}
