using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// One record file in the data folder. A file that cannot be used (damaged, or a folder or a special file in
/// its place) is set aside (kept beside as "name.damaged") and then treated like a missing one: written afresh
/// from the live state and read back.
/// </summary>
internal sealed class RecordFile<T>(string fileName, RecordFormat<T> format) where T : class, new()
{
    // Real records are well under a kilobyte; anything this big is not one of ours and is not worth decoding.
    private const int MaxFileBytes = 64 * 1024;

    private string FilePath => Path.Combine(AppPaths.persistentDataPath, fileName);

    public void Save(T record) => Store(FilePath, NrbfRecordWriter.Write(format, record));

    /// <summary>
    /// The saved record, or when there is none usable, <paramref name="live"/> as it reads back once saved.
    /// A saved list longer than <paramref name="maxListLength"/> makes the file unusable.
    /// </summary>
    public T Load(T live, int maxListLength)
    {
        var path = FilePath;
        AtomicFile.RemoveLeftovers(path);
        if (TryRead(path, maxListLength) is { } saved)
            return saved;
        var bytes = NrbfRecordWriter.Write(format, live);
        Store(path, bytes);
        return NrbfRecordReader.Read(format, new MemoryStream(bytes), int.MaxValue);
    }

    private T? TryRead(string path, int maxListLength)
    {
        string problem;
        try
        {
            var bytes = AtomicFile.ReadBounded(path, MaxFileBytes);
            return bytes is null ? null : NrbfRecordReader.Read(format, new MemoryStream(bytes), maxListLength);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException || NrbfRecordReader.IsBadPayload(error))
        {
            problem = error.Message;
        }
        var kept = AtomicFile.SetAside(path) ? $"it is kept as {fileName}.damaged and written afresh" : "it is left where it is";
        Log.Warning($"The saved file {fileName} could not be used ({problem}); {kept}.");
        return null;
    }

    private void Store(string path, byte[] bytes)
    {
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
