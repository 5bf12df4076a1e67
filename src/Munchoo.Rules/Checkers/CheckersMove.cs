using System.Globalization;

namespace Munchoo.Rules.Checkers;

/// <summary>
/// One checkers move: a step to a neighbouring square, or a single jump over the piece on <see cref="Over"/>
/// (a capture ends the move). Written as the squares are numbered: "9-14" for a step, "9x18" for a capture.
/// </summary>
public readonly record struct CheckersMove : IBoardMove<CheckersMove>
{
    private const byte NoSquare = byte.MaxValue;
    private readonly byte from, to, over;

    private CheckersMove(int from, int to, int over)
    {
        this.from = (byte)from;
        this.to = (byte)to;
        this.over = over < 0 ? NoSquare : (byte)over;
    }

    public int From => from;
    public int To => to;
    /// <summary>The square whose piece the move captures, or <see cref="CheckersSquares.None"/> for a step.</summary>
    public int Over => over == NoSquare ? CheckersSquares.None : over;
    public bool IsCapture => over != NoSquare;

    public static int MaxBytes => 2;

    /// <summary>The move from square index <paramref name="from"/> to <paramref name="to"/>; false unless they are one step or one jump apart.</summary>
    public static bool TryCreate(int from, int to, out CheckersMove move)
    {
        move = default;
        if ((uint)from >= CheckersSquares.Count || (uint)to >= CheckersSquares.Count) return false;
        for (var slot = 0; slot < CheckersSquares.Slots; slot++)
        {
            if (CheckersSquares.Step(from, slot) == to) move = new CheckersMove(from, to, CheckersSquares.None);
            else if (CheckersSquares.Jump(from, slot) == to) move = new CheckersMove(from, to, CheckersSquares.Step(from, slot));
            else continue;
            return true;
        }
        return false;
    }

    internal static CheckersMove StepTo(int from, int to) => new(from, to, CheckersSquares.None);

    internal static CheckersMove JumpTo(int from, int to, int over) => new(from, to, over);

    public int WriteTo(Span<byte> destination)
    {
        destination[0] = from;
        destination[1] = to;
        return MaxBytes;
    }

    public static bool TryRead(ReadOnlySpan<byte> source, out CheckersMove move)
    {
        move = default;
        return source.Length == MaxBytes && TryCreate(source[0], source[1], out move);
    }

    /// <summary>Reads "9-14" or "9x18" (square numbers 1 to 24); false for anything else or a capture written as a step.</summary>
    public static bool TryParse(string text, out CheckersMove move)
    {
        move = default;
        var mark = text.IndexOfAny(['-', 'x']);
        return mark > 0
            && Number(text.AsSpan(0, mark), out var a) && Number(text.AsSpan(mark + 1), out var b)
            && TryCreate(a - 1, b - 1, out move) && move.IsCapture == (text[mark] == 'x');
    }

    private static bool Number(ReadOnlySpan<char> digits, out int value) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public override string ToString() => $"{from + 1}{(IsCapture ? 'x' : '-')}{to + 1}";
}
