namespace Munchoo.Game;

/// <summary>Every text the action games show the player, in one place so that they can be translated together.</summary>
public static class ActionTexts
{
    public const string WhackTitle = "Whack A Wobble";
    public const string WhackRules = "Tap the wobbles as they pop up: 10 points a hit.\nBeat the computer's score before the time runs out!";
    public const string Go = "GO!";
    public const string TimeUp = "Time's up!";
    public const string You = "You";
    public const string Computer = "Computer";
    public const string TimeLeft = "Time";

    public const string FightTitle = "Wobble Fight";
    public const string FightRules = "Swipe to attack. Knock the other wobble down before it gets you!";
    public const string SwipeUp = "Uppercut";
    public const string SwipeDown = "Smash";
    public const string SwipeRight = "Punch";
    public const string SwipeLeft = "Spin";
    public const string GotIt = "Fight!";
    public const string FightWin = "You win!";
    public const string FightWinLine = "Your wobble is the champ!";
    public const string FightLose = "You lose";
    public const string FightLoseLine = "Knocked out! Try again.";
    public const string Home = "Home";
    public const string FightButton = "FIGHT";
}
