namespace Munchoo.Tests.Save;

/// <summary>A temporary data folder for one test class; each test takes a fresh folder inside it.</summary>
public sealed class TempDataFolder : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("munchoo-save-").FullName;

    public string NewFolder() => Directory.CreateDirectory(Path.Combine(root, Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);
}
