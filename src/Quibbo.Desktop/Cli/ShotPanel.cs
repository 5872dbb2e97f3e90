using Quibbo.Engine.Core;

namespace Quibbo.Desktop.Cli;

/// <summary>A panel <c>quibbo shot --panel</c> can open: the scene it lives in, the frames to run
/// before opening it (past the splash for the menu) and the frames for it to settle.</summary>
public sealed record ShotPanel(string Name, string Scene, int Frames, Action<World> Open, int SettleFrames = 60);
