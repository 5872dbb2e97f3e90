using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Demo;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Scenes;

namespace Quibbo.Desktop.Host;

/// <summary>
/// What the host is made of and what it runs: the game registers its scenes and services in
/// <see cref="Configure"/>, and the text, picture and sound parts are made by the factories here,
/// so swapping a stand-in for the real part is one assignment.
/// </summary>
public sealed class HostSetup
{
    /// <summary>Runs on every new world, before the first scene loads: register scenes, services.</summary>
    public List<Action<World>> Configure { get; } = new();

    /// <summary>The scene a plain start opens.</summary>
    public string StartScene { get; set; } = DemoScene.Name;

    /// <summary>Switches the game's language (the shot verb's --lang); null when the game has none yet.</summary>
    public Action<World, string>? ApplyLanguage { get; set; }

    /// <summary>Runs when the window closes, with the world still intact (flush preferences here).</summary>
    public List<Action<World>> Closing { get; } = new();

    /// <summary>Makes the text drawer; the second argument is the content folder, if found.</summary>
    public Func<GraphicsDevice, string?, ITextDrawer> CreateText { get; set; } = DefaultText;

    public Func<GraphicsDevice, string?, ISpriteTextures> CreateSprites { get; set; } =
        static (device, _) => new PlaceholderSpriteTextures(device);

    /// <summary>Makes the sound output; a throw or null gives silence, never a crash.</summary>
    public Func<IAudioOut?> CreateAudio { get; set; } = static () => new SilentAudioOut();

    /// <summary>The setup the executable runs: the demo scene plus whatever the game adds.</summary>
    public static HostSetup CreateDefault()
    {
        var setup = new HostSetup();
        setup.Configure.Add(DemoScene.Register);
        setup.Configure.Add(GameScenes.Register);
        if (ContentPaths.Root is { } content) setup.Configure.Add(w => w.Services.Set(ReminderTexts.Load(content)));
        return setup;
    }

    /// <summary>A world with every scene and service registered, its start scene loaded.</summary>
    public World CreateWorld(IFrameClock clock, int screenWidth, int screenHeight, string? scene = null, string? language = null, int seed = 1)
    {
        var world = new World(clock, seed);
        world.Screen.SetSize(screenWidth, screenHeight);
        foreach (var configure in Configure) configure(world);
        if (language is not null)
        {
            if (ApplyLanguage is { } apply) apply(world, language);
            else EngineLog.Warning($"Language \"{language}\" asked for, but the game has no language switch yet");
        }
        var name = scene ?? StartScene;
        if (!world.Scenes.IsRegistered(name)) throw new ArgumentException($"no scene named \"{name}\"");
        world.Scenes.LoadSceneNow(name);
        return world;
    }

    /// <summary>True when the configured game has a scene of that name.</summary>
    public bool HasScene(string name)
    {
        var previous = World.Current;
        try
        {
            var probe = new World(new ManualClock());
            foreach (var configure in Configure) configure(probe);
            return probe.Scenes.IsRegistered(name);
        }
        finally { World.Current = previous; }
    }

    private static ITextDrawer DefaultText(GraphicsDevice device, string? contentRoot) =>
        (ITextDrawer?)FontFileTextDrawer.TryCreate(contentRoot) ?? new GreyBarTextDrawer(device);
}
