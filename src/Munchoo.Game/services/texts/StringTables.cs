namespace Munchoo.Game.Services;

/// <summary>The string tables the game carries, by language code, English first (every other table falls back to it).</summary>
public static class StringTables
{
    private static readonly (string code, IReadOnlyDictionary<string, string> table)[] Tables =
    [
        (Strings.English, EnglishTexts.Table),
        ("FR", FrenchTexts.Table),
        ("ES", SpanishTexts.Table),
        ("DE", GermanTexts.Table),
    ];

    public static readonly IReadOnlyList<string> Codes = Tables.Select(t => t.code).ToArray();

    private static readonly IReadOnlyDictionary<string, string> Empty = new Dictionary<string, string>();

    public static IReadOnlyDictionary<string, string> Of(string code)
    {
        foreach (var (c, table) in Tables)
            if (c == code) return table;
        return Empty;
    }
}
