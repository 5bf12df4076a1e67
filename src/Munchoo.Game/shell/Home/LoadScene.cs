using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>A button target that opens a scene by its index.</summary>
public sealed class LoadScene : Behaviour
{
    public void OnLoadScene(int i) => Scenes.Load(i);
}
