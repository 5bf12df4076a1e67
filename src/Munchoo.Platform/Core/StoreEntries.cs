namespace Munchoo.Platform;

/// <summary>
/// The entries of a preference store that does not parse whole, each as its own `"key": value` text, so that
/// each can be read (or lost) on its own. The store as the game writes it has one entry a line; a store written
/// on one line is split at its top-level commas. No string spans lines, and brackets are counted within a line
/// only, so one broken entry cannot take the lines after it with it.
/// </summary>
internal static class StoreEntries
{
    public static IEnumerable<string> Of(string text) =>
        text.Split('\n').SelectMany(line => TopLevelParts(Unwrapped(line.Trim()))).Select(part => part.Trim()).Where(part => part.StartsWith('"'));

    /// <summary>The line without the brace that opens or closes the whole store, when it holds one.</summary>
    private static string Unwrapped(string line)
    {
        var balance = Balance(line);
        if (line.StartsWith('{') && (balance > 0 || balance == 0 && line.EndsWith('}')))
        {
            line = line[1..];
            balance--;
        }
        return line.EndsWith('}') && balance < 0 ? line[..^1] : line;
    }

    /// <summary>Opening brackets less closing ones, outside strings.</summary>
    private static int Balance(string line)
    {
        var balance = 0;
        Scan(line, (c, _) => balance += c is '{' or '[' ? 1 : c is '}' or ']' ? -1 : 0);
        return balance;
    }

    private static List<string> TopLevelParts(string line)
    {
        var parts = new List<string>();
        var (depth, start) = (0, 0);
        Scan(line, (c, at) =>
        {
            depth += c is '{' or '[' ? 1 : c is '}' or ']' ? -1 : 0;
            if (c != ',' || depth != 0) return;
            parts.Add(line[start..at]);
            start = at + 1;
        });
        parts.Add(line[start..]);
        return parts;
    }

    /// <summary>Calls <paramref name="visit"/> with each character of <paramref name="line"/> outside strings, and where it is.</summary>
    private static void Scan(string line, Action<char, int> visit)
    {
        var inString = false;
        for (var at = 0; at < line.Length; at++)
        {
            var c = line[at];
            if (inString)
            {
                if (c == '\\') at++;
                else if (c == '"') inString = false;
            }
            else if (c == '"') inString = true;
            else visit(c, at);
        }
    }
}
