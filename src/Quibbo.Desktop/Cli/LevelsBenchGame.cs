using Quibbo.Engine.Core;
using Quibbo.Engine.Scenes;

using System.Diagnostics;
using Microsoft.Xna.Framework;
using Quibbo.Desktop.Host;
using XColor = Microsoft.Xna.Framework.Color;
using XGame = Microsoft.Xna.Framework.Game;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Plays every template of the catalogue in one process, offscreen and without vsync: each level
/// is loaded cold (the first time its art and texts are needed) and warm (again at once), then
/// runs a number of steady frames, each timed (update, draw) and its main-thread allocation counted.
/// </summary>
public sealed class LevelsBenchGame : XGame
{
    private const int WarmupFrames = 30;

    private readonly HostSetup _setup;
    private readonly IReadOnlyList<(string Name, GameObject Template)> _levels;
    private readonly int _frames;
    private readonly BenchLevelSource _source;
    private readonly XColor[] _probe = new XColor[1];
    private HostSession? _session;
    private int _level = -1, _frame, _warmup;
    private Stage _stage = Stage.Warmup;
    private readonly Stopwatch _watch = new();
    private double _setupMs;
    private long _allocBefore;

    private enum Stage { Warmup, Cold, Warm, Steady, Done }

    public LevelsBenchGame(HostSetup setup, IReadOnlyList<(string, GameObject)> levels, int frames, int width, int height)
    {
        _setup = setup;
        _levels = levels;
        _frames = frames;
        _source = new BenchLevelSource(levels[0].Item2);
        setup.Configure.Add(w => w.Services.Set<ILevelSource>(_source));
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public List<LevelFigures> Figures { get; } = new();

    protected override void LoadContent() => _session = new HostSession(GraphicsDevice, _setup, "GamePlay");

    protected override void Update(GameTime gameTime)
    {
        if (_session is null || _stage == Stage.Done) return;
        switch (_stage)
        {
            case Stage.Warmup:
                if (++_warmup >= WarmupFrames) Begin(Stage.Cold);
                break;
            case Stage.Cold:
            case Stage.Warm:
                break;
            case Stage.Steady:
                _allocBefore = GC.GetAllocatedBytesForCurrentThread();
                _watch.Restart();
                break;
        }
        var pp = GraphicsDevice.PresentationParameters;
        _session.Update(1.0 / 60, HostInput.None, pp.BackBufferWidth, pp.BackBufferHeight);
        if (_stage == Stage.Steady) Figures[^1].UpdateMs.Add(_watch.Elapsed.TotalMilliseconds);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_session is null) return;
        if (_stage == Stage.Steady) _watch.Restart();
        _session.Draw();
        GraphicsDevice.GetBackBufferData(new Rectangle(0, 0, 1, 1), _probe, 0, 1);
        switch (_stage)
        {
            case Stage.Cold:
            {
                var f = Figures[^1];
                f.ColdMs = _watch.Elapsed.TotalMilliseconds;
                Load(out _setupMs);
                _stage = Stage.Warm;
                break;
            }
            case Stage.Warm:
            {
                var f = Figures[^1];
                f.WarmSetupMs = _setupMs;
                f.WarmMs = _watch.Elapsed.TotalMilliseconds;
                _stage = Stage.Steady;
                _frame = 0;
                break;
            }
            case Stage.Steady:
            {
                var f = Figures[^1];
                f.DrawMs.Add(_watch.Elapsed.TotalMilliseconds);
                f.AllocatedBytes.Add(GC.GetAllocatedBytesForCurrentThread() - _allocBefore);
                if (++_frame >= _frames) Begin(Stage.Cold);
                break;
            }
        }
    }

    // The next template, loaded cold in the frame that follows.
    private void Begin(Stage stage)
    {
        if (++_level >= _levels.Count)
        {
            _stage = Stage.Done;
            Exit();
            return;
        }
        var (name, template) = _levels[_level];
        Figures.Add(new LevelFigures(name));
        _source.Use(template);
        Load(out _setupMs);
        _stage = stage;
    }

    // Asks for the level as the replay button does; the clock runs on into the draw of its first frame.
    private void Load(out double setupMs)
    {
        _watch.Restart();
        UIPanelManager._Insance?.OnClick_Replay();
        setupMs = _watch.Elapsed.TotalMilliseconds;
    }

    protected override void UnloadContent() => _session?.Dispose();
}
