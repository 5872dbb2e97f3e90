using Quibbo.Engine.Core;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;

using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Host;
using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.Wiring;
using XColor = Microsoft.Xna.Framework.Color;
using XGame = Microsoft.Xna.Framework.Game;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Plays every template of the catalogue in one process, offscreen and without vsync: each level
/// is loaded cold (the first time its art and texts are needed) and warm (again at once), then
/// runs a number of steady frames, each timed (update, draw) and its main-thread allocation counted.
/// Later passes load every level warm and run its steady frames again. Last, the heaviest screen's
/// draw list is recorded and drawn in turns by our renderer and by a bare sprite batch.
/// </summary>
public sealed class LevelsBenchGame : XGame
{
    private const int WarmupFrames = 30;
    private const int FloorRounds = 15;
    private const int FloorBlock = 8;

    private readonly HostSetup _setup;
    private readonly IReadOnlyList<(string Name, GameObject Template)> _levels;
    private readonly int _frames;
    private readonly int _passes;
    private readonly BenchLevelSource _source;
    private readonly XColor[] _probe = new XColor[1];
    private readonly Rectangle _probeRect = new(0, 0, 1, 1);
    private HostSession? _session;
    private DrawListReplay? _replay;
    private readonly DrawList _list = new();
    private readonly List<double> _block = new();
    private int _level = -1, _pass, _frame, _warmup;
    private Stage _stage = Stage.Warmup;
    private readonly Stopwatch _watch = new();
    private double _setupMs;
    private long _allocBefore;

    private enum Stage { Warmup, Cold, ArtWait, Warm, Steady, FloorSettle, Floor, Done }

    /// <summary>Frames a cold load may wait for its pictures before the bench gives up on them.</summary>
    private const int ArtWaitFrames = 240;

    public LevelsBenchGame(HostSetup setup, IReadOnlyList<(string, GameObject)> levels, int frames, int passes, int width, int height)
    {
        _setup = setup;
        _levels = levels;
        _frames = frames;
        _passes = passes;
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

    /// <summary>The resident set (MiB) as each template of the first pass begins, then at the end of each later pass.</summary>
    public List<double> Resident { get; } = new();

    /// <summary>Where the resident set lay at the first template and at the end of each pass.</summary>
    public List<(string When, ResidentBreakdown Parts)> ResidentParts { get; } = new();

    /// <summary>The process's resident set now, in MiB (Linux: /proc/self/statm; elsewhere the working set).</summary>
    public static double ResidentMiB()
    {
        try
        {
            var fields = File.ReadAllText("/proc/self/statm").Split(' ');
            return long.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture) * Environment.SystemPageSize / 1048576.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return Environment.WorkingSet / 1048576.0;
        }
    }
    public FloorFigures? Floor { get; private set; }

    /// <summary>What each per-frame call of the steady frames allocated.</summary>
    public FrameAllocations Allocations { get; } = new();

    private PassFigures CurrentPass => Figures[_level].Passes[^1];

    protected override void LoadContent()
    {
        _session = new HostSession(GraphicsDevice, _setup, "GamePlay");
        _replay = new DrawListReplay(GraphicsDevice);
        _session.World.Allocations = Allocations;
    }

    protected override void Update(GameTime gameTime)
    {
        if (_session is null || _stage is Stage.Done or Stage.Floor) return;
        switch (_stage)
        {
            case Stage.Warmup:
                if (++_warmup >= WarmupFrames) Next();
                break;
            case Stage.Steady:
                _allocBefore = GC.GetAllocatedBytesForCurrentThread();
                _watch.Restart();
                break;
        }
        var pp = GraphicsDevice.PresentationParameters;
        _session.Update(1.0 / 60, HostInput.None, pp.BackBufferWidth, pp.BackBufferHeight);
        // Between the two readings of the allocation count: the list has room for every frame already.
        if (_stage == Stage.Steady) CurrentPass.UpdateMs.Add(_watch.Elapsed.TotalMilliseconds);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_session is null) return;
        if (_stage == Stage.Floor) { DrawFloorRound(); return; }
        if (_stage == Stage.Steady) _watch.Restart();
        _session.Draw();
        // Read before waiting for the device: reading a pixel back allocates in the library, and
        // the figure is the game's.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocBefore;
        GraphicsDevice.GetBackBufferData(_probeRect, _probe, 0, 1);
        switch (_stage)
        {
            case Stage.Cold:
                Figures[_level].ColdMs = _watch.Elapsed.TotalMilliseconds;
                _frame = 0;
                _stage = Stage.ArtWait;
                goto case Stage.ArtWait;
            case Stage.ArtWait:
                // The level's pictures come from the workers over the next frames; the clock runs on.
                if (_session.Sprites.Pending > 0 && ++_frame < ArtWaitFrames) break;
                Figures[_level].ArtReadyMs = _watch.Elapsed.TotalMilliseconds;
                Figures[_level].ArtReadyFrames = _frame;
                Load(out _setupMs);
                _stage = Stage.Warm;
                break;
            case Stage.Warm:
                CurrentPass.WarmSetupMs = _setupMs;
                CurrentPass.WarmMs = _watch.Elapsed.TotalMilliseconds;
                _stage = Stage.Steady;
                _frame = 0;
                // As the level flow does: the next level's pictures are made while this one is played.
                if (_pass == 0 && _level + 1 < _levels.Count)
                    _session.World.Services.Get<ISpritePrefetch>()?.Prefetch(_levels[_level + 1].Template, LevelManager._Instance?.levelParent);
                BenchMarks.Log.SteadyBegan(_levels[_level].Name);
                Allocations.Counting = true;
                break;
            case Stage.Steady:
                CurrentPass.DrawMs.Add(_watch.Elapsed.TotalMilliseconds);
                CurrentPass.AllocatedBytes.Add(allocated);
                if (++_frame >= _frames)
                {
                    BenchMarks.Log.SteadyEnded(_levels[_level].Name);
                    Allocations.Counting = false;
                    Next();
                }
                break;
            case Stage.FloorSettle:
                if (++_frame >= WarmupFrames) BeginFloor();
                break;
        }
    }

    // The next template (cold on the first pass, warm after), then the next pass, then the floor.
    private void Next()
    {
        if (++_level >= _levels.Count)
        {
            Resident.Add(ResidentMiB());
            if (ResidentBreakdown.Take() is { } end) ResidentParts.Add(($"end of pass {_pass + 1}", end));
            if (++_pass >= _passes) { SettleOnHeaviest(); return; }
            _level = 0;
        }
        var (name, template) = _levels[_level];
        if (_pass == 0) Resident.Add(ResidentMiB());
        if (_pass == 0 && _level == 0 && ResidentBreakdown.Take() is { } first) ResidentParts.Add(("first template", first));
        if (_pass == 0) Figures.Add(new LevelFigures(name));
        Figures[_level].Passes.Add(new PassFigures(_frames));
        _source.Use(template);
        Load(out _setupMs);
        _stage = _pass == 0 ? Stage.Cold : Stage.Warm;
    }

    private void SettleOnHeaviest()
    {
        var heaviest = Figures.Select((f, i) => (f, i)).OrderByDescending(x => x.f.DrawP50).First().i;
        Floor = new FloorFigures(_levels[heaviest].Name);
        _source.Use(_levels[heaviest].Template);
        Load(out _);
        _frame = 0;
        _stage = Stage.FloorSettle;
    }

    private void BeginFloor()
    {
        var shaped = _session!.Text as ShapedTextDrawer;
        _list.Clear();
        _session.Context.Recording = _list;
        if (shaped is not null) shaped.Recording = _list;
        _session.DrawScreen();
        GraphicsDevice.SetRenderTarget(null);
        _session.Context.Recording = null;
        if (shaped is not null) shaped.Recording = null;
        var f = Floor!;
        f.Items = _list.Items.Count;
        f.Quads = _list.Quads;
        f.Glyphs = _list.Glyphs;
        f.Fans = _list.Fans;
        f.Textures = _list.Textures;
        f.TextureSwitches = _list.TextureSwitches;
        _frame = 0;
        _stage = Stage.Floor;
    }

    // One drawn frame of a round: a block of ours, then a block of the bare loop, each frame waited for.
    private void DrawFloorRound()
    {
        var f = Floor!;
        var ours = _frame % (2 * FloorBlock) < FloorBlock;
        _watch.Restart();
        RenderTarget2D target;
        if (ours) target = _session!.DrawScreen();
        else _replay!.Draw(_list, target = _session!.ScreenTarget!);
        target.GetData(0, _probeRect, _probe, 0, 1);
        GraphicsDevice.SetRenderTarget(null);
        _block.Add(_watch.Elapsed.TotalMilliseconds);
        _frame++;
        if (_block.Count == FloorBlock)
        {
            (ours ? f.OursMs : f.FloorMs).Add(LevelFigures.Median(_block));
            _block.Clear();
        }
        if (f.FloorMs.Count >= FloorRounds)
        {
            _stage = Stage.Done;
            Exit();
        }
    }

    // Asks for the level as the replay button does; the clock runs on into the draw of its first frame.
    private void Load(out double setupMs)
    {
        _watch.Restart();
        UIPanelManager._Insance?.OnClick_Replay();
        setupMs = _watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>What the session held at the end: sprite textures (count, bytes) and glyph pages.</summary>
    public (int Sprites, long SpriteBytes, int GlyphPages, int Shapes, long ShapeBytes) Held { get; private set; }

    protected override void UnloadContent()
    {
        if (_session is not null)
            Held = (_session.Sprites is CatalogSprites c ? c.Textures.Count : 0, _session.Sprites is CatalogSprites b ? b.Textures.Bytes : 0,
                (_session.Text as ShapedTextDrawer)?.AtlasPages ?? 0, _session.Context.Shapes.Count, _session.Context.Shapes.Bytes);
        _replay?.Dispose();
        _session?.Dispose();
    }
}
