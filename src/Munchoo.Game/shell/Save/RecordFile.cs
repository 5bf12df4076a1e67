using System.Collections.Concurrent;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// One record file in the data folder. A file that cannot be used (damaged, or a folder or a special file in
/// its place) is set aside (kept beside as "name.damaged") and then treated like a missing one: written afresh
/// from the live state and read back. A file the game may not read (its permissions) is not damaged: it is
/// left as it is and never overwritten, and the run keeps that part of the progress in memory.
/// </summary>
internal sealed class RecordFile<T>(string fileName, RecordFormat<T> format) where T : class, new()
{
    // Real records are well under a kilobyte; anything this big is not one of ours and is not worth decoding.
    private const int MaxFileBytes = 64 * 1024;

    /// <summary>The records this process may not read, by path, with what the run saved of them since.</summary>
    private static readonly ConcurrentDictionary<string, byte[]?> Held = new();

    private string FilePath => Path.Combine(AppPaths.persistentDataPath, fileName);

    /// <summary>Saves <paramref name="record"/> now, or with the rest of the exchange that is under way.</summary>
    public void Save(T record)
    {
        var bytes = Bytes(record);
        if (!SaveStep.Take(fileName, bytes, KeptInMemory)) Store(FilePath, bytes);
    }

    private byte[] Bytes(T record) => NrbfRecordWriter.Write(format, record);

    /// <summary>
    /// The saved record, or when there is none usable, <paramref name="live"/> as it reads back once saved.
    /// A saved list longer than <paramref name="maxListLength"/> makes the file unusable.
    /// </summary>
    public T Load(T live, int maxListLength)
    {
        var path = FilePath;
        AtomicFile.RemoveLeftovers(path);
        SaveStep.FinishInterrupted();
        if (TryRead(path, maxListLength) is { } saved)
            return saved;
        var bytes = Held.TryGetValue(path, out var kept) ? kept ?? Bytes(live) : Bytes(live);
        Store(path, bytes);
        return NrbfRecordReader.Read(format, new MemoryStream(bytes), int.MaxValue);
    }

    private T? TryRead(string path, int maxListLength)
    {
        string problem;
        try
        {
            var bytes = AtomicFile.ReadBounded(path, MaxFileBytes);
            Held.TryRemove(path, out _);
            return bytes is null ? null : NrbfRecordReader.Read(format, new MemoryStream(bytes), maxListLength);
        }
        catch (UnauthorizedAccessException error)
        {
            if (Held.TryAdd(path, null))
                Log.Warning($"The saved file {fileName} may not be read ({error.Message}); it is left as it is, and this run keeps that progress in memory only.");
            return null;
        }
        catch (Exception error) when (error is IOException || NrbfRecordReader.IsBadPayload(error))
        {
            problem = error.Message;
        }
        var kept = AtomicFile.SetAside(path) ? $"it is kept as {fileName}.damaged and written afresh" : "it is left where it is";
        Log.Warning($"The saved file {fileName} could not be used ({problem}); {kept}.");
        return null;
    }

    /// <summary>Whether a save of this record goes to memory only (its file may not be read), keeping <paramref name="bytes"/> there.</summary>
    private bool KeptInMemory(byte[] bytes)
    {
        var path = FilePath;
        if (!Held.ContainsKey(path)) return false;
        Held[path] = bytes;
        return true;
    }

    private void Store(string path, byte[] bytes)
    {
        if (KeptInMemory(bytes)) return;
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only folder must not end the game; the live state carries on unsaved.
            Log.Warning($"The file {fileName} could not be saved: {error.Message}");
        }
    }
}
