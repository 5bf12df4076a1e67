using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Presentation;

/// <summary>A headless host running a bare scene with the presentation services, for putting pieces on.</summary>
internal sealed class Stage : IDisposable
{
    private const int SceneIndex = 90;

    public GameHost host { get; }

    public Stage(int? selectedSkin = null, Action? build = null)
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 5 });
        if (selectedSkin is int skin) Prefs.SetInt(SkinActivator.SelectedSkinKey, skin);
        host.world.scenes.Add(SceneIndex, "Stage", () =>
        {
            PresentationKit.AddTo();
            build?.Invoke();
        });
        host.LoadScene(SceneIndex);
    }

    /// <summary>A piece that has started (and so chosen its skin).</summary>
    public SkinActivator Piece(int size = 1, bool isPlayer = true)
    {
        var piece = PieceFactory.Create("Piece", size, isPlayer).GetComponent<SkinActivator>()!;
        host.RunFrames(1);
        return piece;
    }

    /// <summary>Names of the effects that have burst so far and are still in the scene.</summary>
    public List<string> Bursts() =>
        host.world.registry.particles.Where(p => p.emitCount > 0).Select(p => p.gameObject.name).ToList();

    public IEnumerable<ClipStart> ClipsOf(SkinActivator piece) =>
        host.Clips.Where(c => c.objectName == piece.selectedSkinAnimationCalls?.gameObject.name);

    public void Dispose() => host.Dispose();
}
