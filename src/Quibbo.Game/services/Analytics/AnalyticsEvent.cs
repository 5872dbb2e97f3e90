namespace Quibbo.Game.Services.Analytics;

/// <summary>
/// One analytics event as it was sent: its name and its parameters (most events have one, given
/// as <see cref="Parameter"/> and <see cref="Value"/>), and the sink it went to ("sdk" or "engine").
/// </summary>
public sealed record AnalyticsEvent(string Name, string? Parameter = null, string? Value = null)
{
    private EventParameters? _many;

    /// <summary>An event with any number of parameters, in order.</summary>
    public AnalyticsEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters, string sink = "sdk")
        : this(name, parameters.Count > 0 ? parameters[0].Key : null, parameters.Count > 0 ? parameters[0].Value : null)
    {
        if (parameters.Count > 1) _many = new EventParameters(parameters.ToArray());
        Sink = sink;
    }

    public string Sink { get; init; } = "sdk";

    /// <summary>Every parameter in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Parameters =>
        _many?.Items ?? (Parameter is null ? [] : [new KeyValuePair<string, string>(Parameter, Value ?? "")]);

    /// <summary>The value of a parameter by name, or null.</summary>
    public string? this[string parameter] => Parameters.FirstOrDefault(p => p.Key == parameter).Value;
}
