/*
 * Supplies the pool of names from which RankUIManager.GetName draws at random whenever the ladder
 * makes a rival's row.
 */
namespace Munchoo.Game.Tournament;

/// <summary>Names of the invented players on the rank ladder.</summary>
public static class RankNames
{
    /// <summary>
    /// Keep more than RankUIManager.NamesApart (20) different names here: GetName leaves out the
    /// last 20 given, so these 66 leave at least 46 to draw from, while 20 or fewer could run out
    /// and let recent names repeat.
    /// </summary>
    public static readonly string[] All =
    [
        "Liam", "Noah", "Oliver", "Ethan", "William", "Elijah", "James", "Benjamin", "Lucas", "Mason",
        "Olivia", "Emma", "Ava", "Sophia", "Isabella", "Charlotte", "Amelia", "Mia", "Harper", "Evelyn",
        "Joy", "Dusti", "Mayme", "Dalia", "Jesse", "Marcia", "Hana", "Forest", "Rex", "Nina",
        "Kali", "Onita", "Sharla", "Lisha", "Luciano", "Latrisha", "Johnna", "Kate", "Tammi", "Simona",
        "Rocky", "Maria", "Christa", "Ashlee", "Syble", "Lakia", "Alma", "Marilyn", "Daphne", "Mirella",
        "Lai", "Melonie", "Rose", "Yvette", "Meredith", "Rosalee", "Mirna", "Lashunda", "Antony", "Otha",
        "Florencia", "Augustine", "Sabrina", "Kathey", "Sona", "Lajuana",
    ];
}
