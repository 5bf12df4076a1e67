namespace Munchoo.Platform.Raylib;

/// <summary>
/// Device copies of game-made data (meshes, sprites), made once per version of their owner and kept on the
/// owner's handle. Copies of owners the game has dropped are released now and then.
/// </summary>
internal sealed class UploadCache<TOwner, TGpu>(
    Func<TOwner, int> versionOf,
    Func<TOwner, object?> handleOf,
    Action<TOwner, object?> setHandle,
    Func<TOwner, TGpu?> make,
    Action<TGpu> release) : IDisposable
    where TOwner : class
    where TGpu : struct
{
    private sealed class Upload(TGpu gpu, int version)
    {
        public readonly TGpu gpu = gpu;
        public readonly int version = version;
    }

    private readonly List<(WeakReference<TOwner> owner, Upload upload)> uploads = new();
    private int framesToSweep;

    /// <summary>The device copy of <paramref name="owner"/>, made now if it is new or changed; null when there is nothing to draw.</summary>
    public TGpu? Get(TOwner owner)
    {
        var handle = handleOf(owner);
        if (handle is Upload current && current.version == versionOf(owner)) return current.gpu;
        if (handle is Upload stale) Release(stale);
        setHandle(owner, null);
        if (make(owner) is not { } gpu) return null;
        var upload = new Upload(gpu, versionOf(owner));
        setHandle(owner, upload);
        uploads.Add((new WeakReference<TOwner>(owner), upload));
        return gpu;
    }

    /// <summary>Called once a frame: every few seconds, frees the copies that nothing refers to any more.</summary>
    public void Sweep()
    {
        if (--framesToSweep > 0) return;
        framesToSweep = 600;
        for (var i = uploads.Count - 1; i >= 0; i--)
        {
            var (owner, upload) = uploads[i];
            if (owner.TryGetTarget(out var o) && ReferenceEquals(handleOf(o), upload)) continue;
            uploads.RemoveAt(i);
            release(upload.gpu);
        }
    }

    private void Release(Upload upload)
    {
        var index = uploads.FindIndex(u => ReferenceEquals(u.upload, upload));
        if (index < 0) return;
        uploads.RemoveAt(index);
        release(upload.gpu);
    }

    public void Dispose()
    {
        foreach (var (_, upload) in uploads) release(upload.gpu);
        uploads.Clear();
    }
}
