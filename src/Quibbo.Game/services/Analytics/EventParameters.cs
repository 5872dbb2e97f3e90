/*
 * Gives a parameter list equality by content, so that AnalyticsEvent records holding one compare
 * by their parameters and not by list reference.
 */
namespace Quibbo.Game.Services.Analytics;

/// <summary>An event's parameters in order, compared by value.</summary>
public sealed class EventParameters(IReadOnlyList<KeyValuePair<string, string>> items) : IEquatable<EventParameters>
{
    public IReadOnlyList<KeyValuePair<string, string>> Items { get; } = items;

    /// <summary>
    /// Order counts: a=1, b=2 does not equal b=2, a=1.
    /// </summary>
    public bool Equals(EventParameters? other) => other is not null && Items.SequenceEqual(other.Items);

    public override bool Equals(object? obj) => Equals(obj as EventParameters);

    public override int GetHashCode()
    {
        var h = new HashCode();
        foreach (var p in Items) h.Add(p);
        return h.ToHashCode();
    }

    public override string ToString() => string.Join(", ", Items.Select(p => p.Key + "=" + p.Value));
}
