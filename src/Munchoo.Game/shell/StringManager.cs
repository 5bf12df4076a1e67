using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// The mode names and analytics words, as constants. Its object lives for the whole run: a later copy logs a
/// warning and destroys itself.
/// </summary>
public sealed class StringManager : Behaviour
{
    [ThreadStatic] public static StringManager? instance;

    public static string ApplicationQuit => "ApplicationQuit_";
    public static string Level => "Level";
    public static string Fortune_Wheel => "Fortune_Wheel";
    public static string Two_Tac_Toe => "Two_Tac_Toe";
    public static string Three_Tac_Toe => "Three_Tac_Toe";
    public static string Whack_A_Wobble => "Whack_A_Wobble";
    public static string Flip_A_Coin => "Flip_A_Coin";
    public static string No_Tac_Toe => "No_Tac_Toe";
    public static string Battle_Wobbles => "Battle_Wobbles";
    public static string Four_In_A_Row => "Four_In_A_Row";
    public static string Flip_Bottle => "Flip_Bottle";
    public static string Checkers => "Checkers";
    public static string Match_ => "Match_";
    public static string Match_Complete => "Match_Complete_";

    /// <summary>Puts the run-wide object into the scene unless one already lives.</summary>
    public static void Ensure()
    {
        if (instance.Live() is null) new GameObject("StringManager").AddComponent<StringManager>();
    }

    protected override void Awake() => RunWide.Claim(ref instance, this);

    protected override void OnDestroy() => RunWide.Release(ref instance, this);
}
