using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// One-way requests from the logic to the scene's sound and particle services, by operation name: nothing
/// comes back, and a scene without the service simply stays quiet.
/// </summary>
public static class Feedback
{
    public static void Sound(string operation) => GameObject.Find("SoundManager")?.SendMessage(operation);

    public static void Particles(string operation, object? argument = null) =>
        GameObject.Find("ParticleManager")?.SendMessage(operation, argument);
}
