using Munchoo.Game.Services;
namespace Munchoo.Game.Shell;

/// <summary>
/// The texts a player reads that the game's menus and cards add, kept in one place so that they can be
/// routed through one string table. Each reads the string table (keys "player.*") in the current language.
/// </summary>
public static class PlayerTexts
{
    public static string Stay => Strings.Get("player.stay");
    public static string Leave => Strings.Get("player.leave");
    public static string LeaveQuestion => Strings.Get("player.leaveQuestion");
    public static string LeaveCounts => Strings.Get("player.leaveCounts");
    public static string Quit => Strings.Get("player.quit");
    public static string QuitQuestion => Strings.Get("player.quitQuestion");
    public static string QuitSaved => Strings.Get("player.quitSaved");
    public static string GotIt => Strings.Get("player.gotIt");

    public static string FourInARowTitle => Strings.Get("player.fourInARowTitle");
    public static string FourInARowRules => Strings.Get("player.fourInARowRules");
    public static string CheckersTitle => Strings.Get("player.checkersTitle");
    public static string CheckersRules => Strings.Get("player.checkersRules");

    public static string You => Strings.Get("player.you");
    public static string Computer => Strings.Get("player.computer");
    public static string YourTurn => Strings.Get("player.yourTurn");
    public static string ComputerTurn => Strings.Get("player.computerTurn");

    /// <summary>The opponent's turn banner: its name when it has one.</summary>
    public static string TurnOf(string? opponent) => string.IsNullOrWhiteSpace(opponent) ? ComputerTurn : Strings.Format("player.turnOf", opponent);

    public static string NoTacToeTitle => Strings.Get("player.noTacToeTitle");
    public static string NoTacToeRules => Strings.Get("player.noTacToeRules");
    public static string NoTacToeYouCompleted => Strings.Get("player.noTacToeYouCompleted");
    public static string NoTacToeTheyCompleted => Strings.Get("player.noTacToeTheyCompleted");
}
