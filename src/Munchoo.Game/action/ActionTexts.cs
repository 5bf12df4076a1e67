/*
 * Serves the action games' player-facing wording as properties that each look their key up anew on
 * every read, so a caller gets the text of the language current at that moment. A string already
 * handed to a label, as FightUi does when it builds its screen, is not looked up again from here.
 */
using Munchoo.Game.Services;
namespace Munchoo.Game.ActionGames;

/// <summary>Every text the action games show the player, in one place so that they can be translated together. Each reads the string table (keys "action.*") in the current language.</summary>
public static class ActionTexts
{
    public static string WhackTitle => Strings.Get("action.whackTitle");
    public static string WhackRules => Strings.Get("action.whackRules");
    public static string Go => Strings.Get("action.go");
    public static string TimeUp => Strings.Get("action.timeUp");
    public static string You => Strings.Get("action.you");
    public static string Computer => Strings.Get("action.computer");
    public static string TimeLeft => Strings.Get("action.timeLeft");

    /// <summary>
    /// FightUi also hands the keys "action.fightTitle" and "action.fightRules" to the help card as
    /// plain strings, so a key renamed here must be renamed there too.
    /// </summary>
    public static string FightTitle => Strings.Get("action.fightTitle");
    public static string FightRules => Strings.Get("action.fightRules");
    public static string SwipeUp => Strings.Get("action.swipeUp");
    public static string SwipeDown => Strings.Get("action.swipeDown");
    public static string SwipeRight => Strings.Get("action.swipeRight");
    public static string SwipeLeft => Strings.Get("action.swipeLeft");
    public static string GotIt => Strings.Get("action.gotIt");
    public static string FightWin => Strings.Get("action.fightWin");
    public static string FightWinLine => Strings.Get("action.fightWinLine");
    public static string FightLose => Strings.Get("action.fightLose");
    public static string FightLoseLine => Strings.Get("action.fightLoseLine");
    /// <summary>
    /// The result panel's button in FightUi uses the key "action.home" directly, not this property.
    /// </summary>
    public static string Home => Strings.Get("action.home");
    public static string FightButton => Strings.Get("action.fightButton");
}
