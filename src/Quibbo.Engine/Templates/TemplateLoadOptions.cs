namespace Quibbo.Engine.Templates;

/// <summary>What loading a data file may look up outside the file.</summary>
public sealed record TemplateLoadOptions
{
    /// <summary>The world the built objects belong to (none is fine for templates).</summary>
    public World? World { get; init; }

    /// <summary>Component types by name; the shared registry when not set.</summary>
    public ComponentTypes? Types { get; init; }

    /// <summary>Whether a sprite key names a sprite; when not set, sprite keys are not checked.</summary>
    public Func<string, bool>? SpriteExists { get; init; }

    /// <summary>Finds another template by name (for template fields); when not set, template names are
    /// not checked and template-valued object fields are a fault.</summary>
    public Func<string, GameObject?>? ResolveTemplate { get; init; }

    /// <summary>The family the file's folder says it belongs to; a different "family" is a fault.</summary>
    internal string? ExpectedFamily { get; init; }

    /// <summary>Says why a template cannot be had (a loop), for a clearer fault than "no template".</summary>
    internal Func<string, string?>? WhyNoTemplate { get; init; }

    internal ComponentTypes TypesOrShared => Types ?? ComponentTypes.Shared;
}
