namespace Quibbo.Game.Economy;

/// <summary>
/// Dialog templates found by name, the way the game loads a dialog from its resources (the rate
/// dialog is "RateUsDialog"). A world keeps one in its services; the panel's owner registers
/// its template there.
/// </summary>
public sealed class DialogTemplates
{
    public const string RateUsDialog = "RateUsDialog";

    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public void Register(string name, GameObject template) => _templates[name] = template;

    public GameObject? Get(string name) => _templates.TryGetValue(name, out var t) && !t.IsDestroyed ? t : null;

    /// <summary>The world's set, made on first use.</summary>
    public static DialogTemplates Of(World world)
    {
        if (world.Services.Get<DialogTemplates>() is { } set) return set;
        set = new DialogTemplates();
        world.Services.Set(set);
        return set;
    }
}
