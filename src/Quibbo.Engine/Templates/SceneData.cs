namespace Quibbo.Engine.Templates;

/// <summary>
/// Scenes from data files: "scene: Name", an optional "buildIndex", and "roots", a list of objects
/// written as in a template. The file is read and checked once; each load of the scene places a
/// fresh copy of its roots, so references between roots point into the same copy.
/// </summary>
public static class SceneData
{
    /// <summary>Loads a scene file. The definition is null when the file has faults; the build index
    /// is the file's own, else <paramref name="buildIndex"/>.</summary>
    public static (SceneDefinition? definition, TemplateLoadResult result) Load(string path, int buildIndex = -1,
        TemplateLoadOptions? options = null, string? displayPath = null)
    {
        var result = TemplateLoader.LoadFile(path, options, displayPath);
        return (Define(result, buildIndex), result);
    }

    /// <summary>A scene definition from a loaded scene file, or null when it has faults or is not a scene.</summary>
    public static SceneDefinition? Define(TemplateLoadResult scene, int buildIndex = -1)
    {
        if (!scene.Ok || scene.Kind != DataFileKind.Scene || scene.Holder is not { } holder || scene.Name is not { } name) return null;
        return new SceneDefinition(name, scene.BuildIndex ?? buildIndex, (world, target) => Place(holder, world, target));
    }

    /// <summary>Registers a scene file with a world's scene manager; the faults when it cannot.</summary>
    public static IReadOnlyList<TemplateFault> Register(World world, string path, int buildIndex = -1,
        TemplateLoadOptions? options = null, string? displayPath = null)
    {
        var (definition, result) = Load(path, buildIndex, options ?? new TemplateLoadOptions { World = world }, displayPath);
        if (definition is not null) world.Scenes.Register(definition);
        else if (result.Ok) return [new TemplateFault(result.File, 1, "", "this is a template, not a scene file")];
        return result.Faults;
    }

    private static void Place(GameObject holder, World world, Scene scene)
    {
        var copy = TemplateCloner.Clone(holder, world);
        foreach (var root in copy.ChildList.ToArray())
        {
            root.DetachFromParent();
            scene.AddRoot(root);
        }
    }
}
