using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The facades that exist from the start of a run, before its first scene loads.</summary>
public static class RunWideServices
{
    public static void Create()
    {
        new GameObject(nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();
        new GameObject(nameof(AdManager)).AddComponent<AdManager>();
    }
}
