using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// Asks the scene's sound service, by operation name, for one of its sounds. A scene without the service
/// stays silent; nothing is expected back.
/// </summary>
public static class SceneSounds
{
    public const string ServiceObject = "SoundManager";

    public static void Play(string operation) => GameObject.Find(ServiceObject)?.SendMessage(operation);
}
