using Munchoo.Platform;

namespace Munchoo.Game.Tournament;

/// <summary>
/// The tournament's progress as the preference store carries it across the mode scenes: the slot about to be
/// played, each slot's result, how many tournaments have drawn their modes, whether the newest mode must be
/// drawn, and whether home was pressed during a slot. The stored names are fixed: saved settings rely on them.
/// </summary>
public static class TournamentProgress
{
    public const string SlotKey = "modeIndex";
    public const string StatusKeyPrefix = "ModeStatus";
    public const string PatternKey = "PatternNumber";
    public const string RecentUnlockedKey = "RecentUnlocked";
    public const string HomePressedKey = "isHomeButtonClicked";

    /// <summary>The slot value outside a tournament (a mode played from the free-play panel records its result there).</summary>
    public const int NoTournament = 10;

    /// <summary>The slot about to be played; a fresh install is in no tournament.</summary>
    public static int Slot
    {
        get => Prefs.GetInt(SlotKey, NoTournament);
        set => Prefs.SetInt(SlotKey, value);
    }

    public static string StatusKey(int slot) => StatusKeyPrefix + slot;

    /// <summary>The result code of a slot (a <c>GameManager.Status…</c> value, or <c>MatchManager.NotPlayed</c>).</summary>
    public static int StatusOf(int slot) => Prefs.GetInt(StatusKey(slot));

    public static void SetStatus(int slot, int status) => Prefs.SetInt(StatusKey(slot), status);

    /// <summary>How many tournaments have ended; the first few play fixed mode triples.</summary>
    /// <remarks>A count below zero (an edited file) reads as none ended: it indexes the fixed triples.</remarks>
    public static int Pattern
    {
        get => Math.Max(0, Prefs.GetInt(PatternKey));
        set => Prefs.SetInt(PatternKey, value);
    }

    /// <summary>Whether the next draw must offer the mode the last tournament unlocked.</summary>
    public static bool RecentUnlocked
    {
        get => Prefs.GetInt(RecentUnlockedKey) == 1;
        set => Prefs.SetInt(RecentUnlockedKey, value ? 1 : 0);
    }

    /// <summary>Whether the player left the tournament screen for home, so the return must not replay a result.</summary>
    public static bool HomePressed
    {
        get => Prefs.GetInt(HomePressedKey) == 1;
        set => Prefs.SetInt(HomePressedKey, value ? 1 : 0);
    }

    /// <summary>
    /// A run starts where the last one left the tournament. A slot whose result is stored is replayed by the
    /// tournament screen as after any round; a slot left unfinished (the game closed on the tournament screen
    /// or in mid-round) is offered again, as after the home button; a tournament closed during its search, before
    /// any round, starts afresh, which loses nothing.
    /// </summary>
    public static void ResumeAfterRestart()
    {
        var slot = Slot;
        if (slot is < 0 or > MatchManager.SlotCount || HomePressed) return;
        if (slot < MatchManager.SlotCount && StatusOf(slot) != MatchManager.NotPlayed) return;
        if (slot == 0) Slot = NoTournament;
        else
        {
            Slot = slot - 1;
            HomePressed = true;
        }
    }

    /// <summary>Gives a fresh install its first values: the newest mode offered, the fixed triples from the first.</summary>
    public static void SetDefaults()
    {
        if (!Prefs.HasKey(RecentUnlockedKey)) RecentUnlocked = true;
        if (!Prefs.HasKey(PatternKey)) Pattern = 0;
        if (!Prefs.HasKey(HomePressedKey)) HomePressed = false;
    }
}
