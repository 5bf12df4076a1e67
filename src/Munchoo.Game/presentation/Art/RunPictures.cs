using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The pictures a run paints once and keeps: the home scene and the first mode scene show them all, and painting
/// them took about a third of the home scene's first build.
/// </summary>
public static class RunPictures
{
    /// <summary>Has <paramref name="world"/> paint them on pool threads, each set on its own.</summary>
    public static void PaintAhead(World world, IReadOnlyList<ModeDefinition> modes)
    {
        world.MakeServiceAhead<ServiceIcons>();
        world.MakeServiceAhead<Icons>();
        world.MakeServiceAhead(() => new ModePictures(modes));
        world.MakeServiceAhead<OpponentFaces>();
        world.MakeServiceAhead<UnlockSliderUi.Faces>();
    }
}
