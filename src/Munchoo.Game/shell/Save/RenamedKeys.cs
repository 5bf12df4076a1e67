using System.Text;
using Munchoo.Platform;
using Munchoo.Game.Variants;

namespace Munchoo.Game.Shell;

/// <summary>
/// Preference keys that earlier builds wrote under names the game no longer uses. Each is read once under its
/// old name, moved to its new one and dropped, so a returning player keeps what the old key remembered. The old
/// names are kept encoded: they are other people's names and belong nowhere else in the code.
/// </summary>
public static class RenamedKeys
{
    private static readonly (string oldKeyBase64, string newKey)[] FloatKeys =
    [
        ("Q29ubmVjdDRUdXRvcmlhbA==", FourInARowScene.FourInARowTutorialKey),
    ];

    public static void Move()
    {
        foreach (var (encoded, newKey) in FloatKeys)
        {
            var oldKey = Encoding.UTF8.GetString(Convert.FromBase64String(encoded));
            if (!Prefs.HasKey(oldKey)) continue;
            if (!Prefs.HasKey(newKey)) Prefs.SetFloat(newKey, Prefs.GetFloat(oldKey, 0f));
            Prefs.DeleteKey(oldKey);
            Log.Info($"preferences: moved an old key to \"{newKey}\"");
            Prefs.Save();
        }
    }
}
