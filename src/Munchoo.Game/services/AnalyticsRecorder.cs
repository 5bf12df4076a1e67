namespace Munchoo.Game.Services;

/// <summary>One analytics event: its name, its parameters in the order they were given, and the run's real time in seconds.</summary>
public sealed record AnalyticsEvent(string name, IReadOnlyDictionary<string, object> parameters, float time = 0f);

/// <summary>Every analytics event the game reported in this run, in order (the service writes here; tests read it).</summary>
public sealed class AnalyticsRecorder
{
    private readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Record(string name, IReadOnlyDictionary<string, object>? parameters = null, float time = 0f) =>
        events.Add(new AnalyticsEvent(name, parameters ?? new Dictionary<string, object>(), time));
}
