namespace Munchoo.Platform;

/// <summary>
/// Writes one file's newest content on a pool thread, so that a durable write (a flush to disk and a rename) never
/// holds up a frame. Content given while a write is under way waits in a single slot, replacing any that waited
/// there, so the last content given is the one that ends on disk and no older one ever lands after it. How the
/// writes went is handed back to the owner's thread, which alone may log.
/// </summary>
internal sealed class WriteBehind(string path, Func<string, byte[], string?> write)
{
    private readonly object gate = new();
    private byte[]? waiting;
    private bool writing;
    private Task worker = Task.CompletedTask;
    private (bool finished, string? failure) outcome;

    public void Write(byte[] bytes)
    {
        lock (gate)
        {
            waiting = bytes;
            if (writing) return;
            writing = true;
            worker = Task.Run(Drain);
        }
    }

    private void Drain()
    {
        while (true)
        {
            byte[]? bytes;
            lock (gate)
            {
                bytes = waiting;
                waiting = null;
                if (bytes is null)
                {
                    writing = false;
                    return;
                }
            }
            string? failure;
            try
            {
                failure = write(path, bytes);
            }
            catch (Exception e)
            {
                // On the game's own thread this would have ended the frame; here it must not end the writer.
                failure = e.Message;
            }
            lock (gate) outcome = (true, failure);
        }
    }

    /// <summary>Waits until everything given has been written.</summary>
    public void Flush()
    {
        while (true)
        {
            Task running;
            lock (gate)
            {
                if (!writing) return;
                running = worker;
            }
            running.Wait();
        }
    }

    /// <summary>How the last write that finished since the previous call went (its failure, or null).</summary>
    public (bool finished, string? failure) TakeOutcome()
    {
        lock (gate)
        {
            var last = outcome;
            outcome = default;
            return last;
        }
    }
}
