using System.Globalization;
using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>
/// Every text a player reads comes from here: a key looks up the current language's table, falls back to
/// English, and a key that no table knows is shown as it stands (so a caption nobody has keyed yet still reads).
/// Until the player picks a language in the settings, the game speaks the system's language when it carries it,
/// else English; the player's choice is stored and wins from then on. Switching re-renders every keyed label at once.
/// </summary>
public static class Strings
{
    public const string LanguageKey = "Language";
    public const string English = "EN";

    /// <summary>The current language's code ("EN", "FR", ...); English outside a running game (the command line's help).</summary>
    public static string Current => World.HasCurrent ? State.current : English;

    /// <summary>Bumped on every switch, so that keyed labels know to read their text again.</summary>
    public static int Version => State.version;

    /// <summary>Every language the game carries, English first.</summary>
    public static IReadOnlyList<string> Carried => StringTables.Codes;

    /// <summary>Whether <paramref name="text"/> is a key of the string table (rather than a text to show as it stands).</summary>
    public static bool IsKey(string text) => StringTables.Of(English).ContainsKey(text);

    public static string Get(string key)
    {
        if (StringTables.Of(Current).TryGetValue(key, out var text)) return text;
        return StringTables.Of(English).TryGetValue(key, out var english) ? english : key;
    }

    /// <summary>The text of <paramref name="key"/> with its {0}, {1}, ... holes filled in.</summary>
    public static string Format(string key, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);

    /// <summary>Takes the system's language (the one the host was given) as the one to start in when no choice is stored.</summary>
    internal static void StartIn(CultureInfo? system)
    {
        var state = World.Current.Service<LanguageState>();
        state.system = system is null ? null : StringTables.CodeOf(system);
        state.loaded = false;
    }

    /// <summary>Switches to <paramref name="code"/> and keeps the choice; an unknown code changes nothing.</summary>
    public static bool SetLanguage(string code)
    {
        if (!StringTables.Codes.Contains(code)) return false;
        Prefs.SetString(LanguageKey, code);
        Prefs.Save();
        if (State.current == code) return true;
        State.current = code;
        State.version++;
        return true;
    }

    private static LanguageState State
    {
        get
        {
            var state = World.Current.Service<LanguageState>();
            if (!state.loaded) state.Load();
            return state;
        }
    }

    private sealed class LanguageState
    {
        public string current = English;
        public int version;
        public bool loaded;
        public string? system;

        public void Load()
        {
            loaded = true;
            var stored = Prefs.GetString(LanguageKey, "");
            current = StringTables.Codes.Contains(stored) ? stored : system ?? English;
        }
    }
}
