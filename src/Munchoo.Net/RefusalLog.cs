namespace Munchoo.Net;

/// <summary>
/// Writes why a peer's message was refused. A hostile peer can send thousands a second, so after the first
/// few only every hundredth is written, with the count, and the log cannot be flooded.
/// </summary>
internal sealed class RefusalLog(Action<string> log)
{
    private const int WrittenInFull = 20, ThenEvery = 100;

    public int Count { get; private set; }

    public void Refuse(string what)
    {
        Count++;
        if (Count <= WrittenInFull || Count % ThenEvery == 0)
            log($"network: refused {what} ({Count} refused so far)");
    }
}
