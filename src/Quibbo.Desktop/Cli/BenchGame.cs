using Quibbo.Engine.Core;
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Quibbo.Desktop.Host;
using XColor = Microsoft.Xna.Framework.Color;
using XGame = Microsoft.Xna.Framework.Game;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Measures, in one run on one device: the first drawn frame after process start, a bare loop
/// that only clears and presents, and the demo scene's full frame (update and draw, with the
/// device panel), both without vsync and at the same back-buffer size.
/// </summary>
public sealed class BenchGame : XGame
{
    private const int WarmupFrames = 60;

    private readonly HostSetup _setup;
    private readonly string _scene;
    private readonly int _frames;
    private readonly Stopwatch _clock = new();
    private HostSession? _session;
    private Phase _phase = Phase.Start;
    private int _count;
    private long _phaseStart;
    private double _updateTicks, _drawTicks;
    private readonly XColor[] _probe = new XColor[1];

    private enum Phase { Start, Warmup, Bare, Scene, Done }

    public BenchGame(HostSetup setup, string scene, int frames, int width, int height)
    {
        _setup = setup;
        _scene = scene;
        _frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public double FirstFrameMs { get; private set; }

    /// <summary>Runs on the world before each frame's update (a bench's own motion, such as scrolling).</summary>
    public Action<World, int>? BeforeFrame { get; set; }
    private int _frameIndex;

    /// <summary>When the game's session (world, renderer, text, art, sound) began to be made, and how long that took.</summary>
    public double SessionStartMs { get; private set; }
    public double SessionMs { get; private set; }
    public double BareMsPerFrame { get; private set; }
    public double SceneMsPerFrame { get; private set; }
    public double SceneUpdateMs { get; private set; }
    public double SceneDrawMs { get; private set; }
    public int Width => GraphicsDevice.PresentationParameters.BackBufferWidth;
    public int Height => GraphicsDevice.PresentationParameters.BackBufferHeight;

    protected override void LoadContent()
    {
        var before = Startup.SinceProcessStartMs();
        _session = new HostSession(GraphicsDevice, _setup, _scene);
        SessionStartMs = before;
        SessionMs = Startup.SinceProcessStartMs() - before;
        _clock.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_phase is not (Phase.Warmup or Phase.Scene or Phase.Start) || _session is null) return;
        var t = _clock.ElapsedTicks;
        var pp = GraphicsDevice.PresentationParameters;
        BeforeFrame?.Invoke(_session.World, _frameIndex++);
        _session.Update(gameTime.ElapsedGameTime.TotalSeconds, HostInput.None, pp.BackBufferWidth, pp.BackBufferHeight);
        if (_phase == Phase.Scene) _updateTicks += _clock.ElapsedTicks - t;
    }

    protected override void Draw(GameTime gameTime)
    {
        var t = _clock.ElapsedTicks;
        switch (_phase)
        {
            case Phase.Start:
                _session!.Draw();
                FirstFrameMs = Startup.SinceProcessStartMs();
                Next(Phase.Warmup);
                break;
            case Phase.Warmup:
                _session!.Draw();
                if (++_count >= WarmupFrames) Next(Phase.Bare);
                break;
            case Phase.Bare:
                GraphicsDevice.Clear(XColor.CornflowerBlue);
                Finish();
                if (++_count > _frames) { BareMsPerFrame = PhaseMs() / _frames; Next(Phase.Scene); }
                break;
            case Phase.Scene:
                _session!.Draw();
                Finish();
                _drawTicks += _clock.ElapsedTicks - t;
                if (++_count > _frames)
                {
                    SceneMsPerFrame = PhaseMs() / _frames;
                    SceneUpdateMs = _updateTicks * 1000.0 / Stopwatch.Frequency / (_frames + 1);
                    SceneDrawMs = _drawTicks * 1000.0 / Stopwatch.Frequency / (_frames + 1);
                    Next(Phase.Done);
                    Exit();
                }
                break;
        }
    }

    // Reading a pixel back waits until the frame is really drawn, so neither loop is timed by how
    // fast it queues work that the device has not done yet.
    private void Finish() => GraphicsDevice.GetBackBufferData(new Rectangle(0, 0, 1, 1), _probe, 0, 1);

    // A phase's time runs from its first frame's draw to the draw after its last frame, so it
    // holds whole frames: update, draw and present.
    private double PhaseMs() => (_clock.ElapsedTicks - _phaseStart) * 1000.0 / Stopwatch.Frequency;

    private void Next(Phase p)
    {
        _phase = p;
        _count = 0;
        _phaseStart = _clock.ElapsedTicks;
    }

    protected override void UnloadContent() => _session?.Dispose();
}
