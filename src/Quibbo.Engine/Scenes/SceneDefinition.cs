namespace Quibbo.Engine.Scenes;

/// <summary>How to build a scene: its name, build index and the builder that fills it with roots.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<World, Scene> Build);
