namespace Munchoo.Platform;

/// <summary>The game's scenes by index: each index has a name and a builder that lays out its objects and scene data.</summary>
public sealed class SceneTable
{
    private readonly Dictionary<int, (string name, Action build)> entries = new();

    public int activeIndex { get; internal set; } = -1;

    public void Add(int index, string name, Action build) => entries[index] = (name, build);

    public bool Has(int index) => entries.ContainsKey(index);

    public string NameOf(int index) => entries.TryGetValue(index, out var e) ? e.name : "";

    public IEnumerable<int> Indices => entries.Keys.Order();

    internal void Build(int index) => entries[index].build();
}

/// <summary>Scene loads as scene components ask for them: by index, taking effect at the end of the frame.</summary>
public static class Scenes
{
    public static int activeIndex => World.Current.scenes.activeIndex;

    public static string activeName => World.Current.scenes.NameOf(activeIndex);

    public static bool Has(int index) => World.Current.scenes.Has(index);

    public static void Load(int index) => World.Current.RequestScene(index);
}
