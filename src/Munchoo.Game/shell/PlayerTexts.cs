namespace Munchoo.Game;

/// <summary>
/// The texts a player reads that the game's menus and cards add, kept in one place so that they can be
/// routed through one string table when the game speaks more languages.
/// </summary>
public static class PlayerTexts
{
    public const string Stay = "Stay";
    public const string Leave = "Leave";
    public const string LeaveQuestion = "Leave this round?";
    public const string LeaveCounts = "It counts as lost.";
    public const string Quit = "Quit";
    public const string QuitQuestion = "Quit Munchoo?";
    public const string QuitSaved = "Your progress is saved.";
    public const string GotIt = "Got it";

    public const string Connect4Title = "Connect 4";
    public const string Connect4Rules = "Line up four of yours in a row, a column or a diagonal.\nA bigger piece may gobble a smaller red one!";
    public const string CheckersTitle = "Checkers";
    public const string CheckersRules = "Click a blue piece, then a green ring to move there.\nJump over red pieces to take them: take them all to win!";

    public const string You = "You";
    public const string Computer = "Computer";
    public const string YourTurn = "Your turn!";
    public const string ComputerTurn = "Computer's turn";

    /// <summary>The opponent's turn banner: its name when it has one.</summary>
    public static string TurnOf(string? opponent) => string.IsNullOrWhiteSpace(opponent) ? ComputerTurn : $"{opponent}'s turn";

    public const string NoTacToeTitle = "No Tac Toe";
    public const string NoTacToeRules = "The pieces on the board belong to nobody:\nwhoever completes a line of three loses!";
    public const string NoTacToeYouCompleted = "You completed the line of three.";
    public const string NoTacToeTheyCompleted = "The computer completed the line of three.";
}
