using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// The record saves of one exchange (coins for a skin, a step of the unlock slider) made as one durable step:
/// while <see cref="Run"/> runs the exchange, each record's save waits here, and at its end they are written
/// together through a journal (see <see cref="FileJournal"/>), so a stop at any moment leaves every part of
/// the exchange saved or none. The next load of any record completes an exchange a stop interrupted.
/// </summary>
internal sealed class SaveStep
{
    [ThreadStatic] private static SaveStep? open;

    private readonly List<(string name, byte[] bytes, Func<byte[], bool> keptInMemory)> saves = new();

    /// <summary>Runs <paramref name="exchange"/> and saves what it saved as one step (inside another step, as part of that one).</summary>
    public static void Run(Action exchange)
    {
        if (open is not null)
        {
            exchange();
            return;
        }
        var step = open = new SaveStep();
        try
        {
            exchange();
        }
        finally
        {
            open = null;
        }
        step.Write();
    }

    /// <summary>Takes a save when a step is open; false when the caller is to write it itself.</summary>
    public static bool Take(string name, byte[] bytes, Func<byte[], bool> keptInMemory)
    {
        if (open is null) return false;
        open.saves.RemoveAll(save => save.name == name);
        open.saves.Add((name, bytes, keptInMemory));
        return true;
    }

    /// <summary>Completes the exchange a stop interrupted, if the data folder holds one.</summary>
    public static void FinishInterrupted()
    {
        if (FileJournal.Finish(AppPaths.persistentDataPath, SaveSystem.ExchangeFile, SaveSystem.FileNames) is { } problem)
            Log.Warning($"Saved progress: {problem}.");
    }

    private void Write()
    {
        var files = saves.Where(save => !save.keptInMemory(save.bytes)).Select(save => (save.name, save.bytes)).ToList();
        if (files.Count == 0) return;
        try
        {
            FileJournal.Write(AppPaths.persistentDataPath, SaveSystem.ExchangeFile, files);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // As for a single record: a full disk or a read-only folder must not end the game.
            Log.Warning($"The files {string.Join(", ", files.Select(file => file.name))} could not be saved: {error.Message}");
        }
    }
}
