namespace Munchoo.Game;

public sealed record AnalyticsEvent(string name, IReadOnlyDictionary<string, object> parameters);

/// <summary>Every analytics event the game reported in this run, in order (the facade writes here; tests read it).</summary>
public sealed class AnalyticsRecorder
{
    private readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Record(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        events.Add(new AnalyticsEvent(name, parameters ?? new Dictionary<string, object>()));
}
