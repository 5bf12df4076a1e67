using System.Collections;
using System.Collections.Frozen;
using System.Globalization;
using System.Resources;

namespace Munchoo.Game.Services;

/// <summary>
/// The string tables the game carries, by language code, English first (every other table falls back to it).
/// The texts live in the resource files beside this one (Strings.resx and one Strings.xx.resx per language), the
/// format translation tools open; each table is read once through the framework's resource manager and then kept
/// as a frozen dictionary, so that a lookup in a frame costs one hash probe.
/// </summary>
public static class StringTables
{
    private const string BaseName = "Munchoo.Game.services.texts.Strings";

    private static readonly (string code, string culture)[] Languages = [(Strings.English, "en"), ("FR", "fr"), ("ES", "es"), ("DE", "de")];

    public static readonly IReadOnlyList<string> Codes = Languages.Select(l => l.code).ToArray();

    private static readonly ResourceManager Resources = new(BaseName, typeof(StringTables).Assembly);

    private static readonly FrozenDictionary<string, FrozenDictionary<string, string>> Tables =
        Languages.ToFrozenDictionary(l => l.code, l => Read(l.culture));

    private static readonly FrozenDictionary<string, string> Empty = FrozenDictionary<string, string>.Empty;

    public static IReadOnlyDictionary<string, string> Of(string code) => Tables.GetValueOrDefault(code, Empty);

    /// <summary>The code of the carried language that <paramref name="culture"/> speaks ("FR" for fr-CA), or null.</summary>
    public static string? CodeOf(CultureInfo culture)
    {
        foreach (var (code, name) in Languages)
            if (culture.TwoLetterISOLanguageName == name) return code;
        return null;
    }

    private static FrozenDictionary<string, string> Read(string culture)
    {
        // No parents: a language's own table only, so a key it lacks shows up in the check of the tables.
        var set = Resources.GetResourceSet(CultureInfo.GetCultureInfo(culture), createIfNotExists: true, tryParents: false);
        if (set is null) return Empty;
        return set.Cast<DictionaryEntry>().Where(e => e.Value is string)
            .ToFrozenDictionary(e => (string)e.Key, e => (string)e.Value!, StringComparer.Ordinal);
    }
}
