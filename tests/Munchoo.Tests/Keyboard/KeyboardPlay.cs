using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;

namespace Munchoo.Tests.Keyboard;

/// <summary>Drives a board's cursor as a player would: arrow presses towards a cell, then Enter.</summary>
internal static class KeyboardPlay
{
    /// <summary>Presses arrows until the cursor stands on <paramref name="target"/>; fails past a fair number of presses.</summary>
    public static void MoveTo(GameHost host, BoardCursor cursor, int target)
    {
        if (!cursor.isShown) host.PressKey(Key.Up);
        for (var presses = 0; cursor.cell != target; presses++)
        {
            Assert.True(presses < 24, $"the cursor did not reach cell {target} (stuck on {cursor.cell})");
            var (row, column) = cursor.PlaceOf(cursor.cell);
            var (targetRow, targetColumn) = cursor.PlaceOf(target);
            host.PressKey(targetRow != row ? targetRow > row ? Key.Up : Key.Down : targetColumn > column ? Key.Right : Key.Left);
        }
    }

    public static void Press(GameHost host, BoardCursor cursor, int target)
    {
        MoveTo(host, cursor, target);
        host.PressKey(Key.Enter);
    }
}
