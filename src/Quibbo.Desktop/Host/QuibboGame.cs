using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quibbo.Engine.Diagnostics;
using XGame = Microsoft.Xna.Framework.Game;

namespace Quibbo.Desktop.Host;

/// <summary>
/// The window: a thin shell that hands its frame time and raw input to a <see cref="HostSession"/>
/// and lets it draw. Resizable, F11 for full screen, sized in back-buffer pixels (high-DPI aware).
/// </summary>
public sealed class QuibboGame : XGame
{
    private readonly HostSetup _setup;
    private readonly string? _scene;
    private readonly string? _language;
    private readonly GraphicsDeviceManager _graphics;
    private readonly PreparedWorld _prepared;
    private int _wheelWas;
    private bool _firstDrawn;
    private bool _resizing;

    /// <param name="prepared">The world, already being made (<see cref="HostSession.PrepareWorld"/>); made here when null.</param>
    public QuibboGame(HostSetup setup, string? scene = null, string? language = null, PreparedWorld? prepared = null)
    {
        _setup = setup;
        _scene = scene;
        _language = language;
        // The world is made and the fonts are loaded on workers while the window and the graphics device open.
        _prepared = prepared ?? HostSession.PrepareWorld(setup, scene, language);
        if (prepared is null) Wiring.TextWarmUp.Start(ContentPaths.Root);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 900,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Quibbo 2";
    }

    public HostSession? Session { get; private set; }

    /// <summary>Raised when the window closes, with the world still intact.</summary>
    public event Action<Quibbo.Engine.Core.World>? Closing;

    /// <summary>Milliseconds from process start to the first drawn frame, once it was drawn.</summary>
    public double? FirstFrameMs { get; private set; }

    protected override void Initialize()
    {
        // Start at most 85% of the desktop's height, so the whole phone shows on a laptop.
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (display.Height > 200)
        {
            _graphics.PreferredBackBufferHeight = Math.Min(_graphics.PreferredBackBufferHeight, (int)(display.Height * 0.85f));
            _graphics.PreferredBackBufferWidth = Math.Min(_graphics.PreferredBackBufferWidth, (int)(display.Width * 0.9f));
            _graphics.ApplyChanges();
        }
        Window.ClientSizeChanged += OnResize;
        Window.KeyDown += (_, e) => _keyPresses.Add(e.Key);
        base.Initialize();
    }

    /// <summary>The mouse as the window reads it.</summary>
    public WindowPointer Pointer { get; } = new();

    /// <summary>Take the mouse from SDL's event stream (the default); false reads MonoGame's mouse
    /// state once a frame. Set before the window runs.</summary>
    public bool MouseEvents { get; set; } = true;

    /// <summary>Back-buffer pixels per window point (above 1 on a high-DPI screen).</summary>
    public Vector2 PointerScale
    {
        get
        {
            var pp = GraphicsDevice.PresentationParameters;
            var client = Window.ClientBounds;
            return new Vector2(client.Width > 0 ? pp.BackBufferWidth / (float)client.Width : 1f,
                client.Height > 0 ? pp.BackBufferHeight / (float)client.Height : 1f);
        }
    }

    /// <summary>Raised after each frame's update, on the window's thread (checks watch the world here).</summary>
    public event Action<QuibboGame>? Updated;

    /// <summary>Start-up marks, in milliseconds after process start: the window and graphics ready,
    /// the game session made.</summary>
    public double WindowReadyMs { get; private set; }
    public double SessionReadyMs { get; private set; }

    /// <summary>Milliseconds from process start to the first picture shown (presented), once it was.</summary>
    public double? FirstPictureMs { get; private set; }

    /// <summary>Close the window as soon as the first picture is shown (start-up timing).</summary>
    public bool ExitAfterFirstPicture { get; set; }

    protected override void LoadContent()
    {
        WindowReadyMs = Startup.SinceProcessStartMs();
        Session = new HostSession(GraphicsDevice, _setup, _prepared);
        SessionReadyMs = Startup.SinceProcessStartMs();
        Session.World.Services.Set<Quibbo.Game.Platform.IAppLifetime>(new WindowLifetime(Exit));
        Pointer.Install(Window.Handle, MouseEvents);
        // Leaving the window for a while and coming back is the desktop's return to the game.
        Activated += (_, _) => Focus()?.Gained(Environment.TickCount64 / 1000.0);
        Deactivated += (_, _) => Focus()?.Lost(Environment.TickCount64 / 1000.0);
    }

    private Quibbo.Game.Platform.AppFocus? Focus() =>
        Session is { } s ? Quibbo.Game.Platform.AppFocus.Of(s.World) : null;

    private void OnResize(object? sender, EventArgs e)
    {
        if (_resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = b.Width;
        _graphics.PreferredBackBufferHeight = b.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    protected override void Update(GameTime gameTime)
    {
        if (Session is null) return;
        // The game's frame rate (60, 120 on some levels) caps the loop; vsync, where the display
        // gives it, keeps the pace by itself and the pacer then never sleeps.
        var seconds = _pacer.Wait(Session.World.Time.targetFrameRate);
        Session.Overlay.TargetFps = _pacer.TargetFps;
        var keys = IsActive ? Keyboard.GetState() : default;
        if ((keys.IsKeyDown(Keys.F11) || _keyPresses.Contains(Keys.F11)) && !_f11Was) ToggleFullScreen();
        _f11Was = keys.IsKeyDown(Keys.F11);
        FollowClientSize();
        var pp = GraphicsDevice.PresentationParameters;
        // Mouse positions come in window points; the back buffer may have more pixels (high DPI).
        var (pointer, changes) = Pointer.Read(PointerScale, IsActive);
        var mouse = Mouse.GetState();
        var wheel = mouse.ScrollWheelValue - _wheelWas;
        _wheelWas = mouse.ScrollWheelValue;
        var input = IsActive
            ? new HostInput(pointer.Position, pointer.Left, pointer.Right, wheel, keys, _keyPresses, changes)
            : HostInput.None;
        _keyPresses.Clear();
        Session.Update(seconds > 0 ? seconds : gameTime.ElapsedGameTime.TotalSeconds, input, pp.BackBufferWidth, pp.BackBufferHeight);
        Updated?.Invoke(this);
    }

    private readonly FramePacer _pacer = new();
    private bool _f11Was;
    private Point _windowedSize;

    /// <summary>
    /// A borderless window over the whole desktop, and back to the window as it was. It is our own
    /// borderless window rather than the system's full-screen mode, which needs a window manager
    /// to resize the window: without one the window kept its size while the game drew for the
    /// desktop's, and the picture was cut.
    /// </summary>
    private void ToggleFullScreen()
    {
        _resizing = true;
        if (!_fullScreen)
        {
            _windowedSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            _windowedPosition = Window.Position;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            Window.IsBorderless = true;
            Window.Position = Point.Zero;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _fullScreen = true;
        }
        else
        {
            Window.IsBorderless = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
            _fullScreen = false;
        }
        _graphics.ApplyChanges();
        if (!_fullScreen) Window.Position = _windowedPosition;
        _resizing = false;
    }

    private bool _fullScreen;
    private Point _windowedPosition;

    // The back buffer follows the window's real client size, also where the system kept the
    // window smaller than asked, so nothing is drawn for pixels the window does not have.
    private void FollowClientSize()
    {
        if (_resizing) return;
        var b = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (b.Width <= 0 || b.Height <= 0 || (b.Width == pp.BackBufferWidth && b.Height == pp.BackBufferHeight)) return;
        if (OperatingSystem.IsMacOS()) return; // there a high-DPI back buffer is larger than the window on purpose
        _resizing = true;
        _graphics.PreferredBackBufferWidth = b.Width;
        _graphics.PreferredBackBufferHeight = b.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }
    private readonly List<Keys> _keyPresses = new();


    protected override void Draw(GameTime gameTime)
    {
        Session?.Draw();
        if (!_firstDrawn)
        {
            _firstDrawn = true;
            FirstFrameMs = Startup.SinceProcessStartMs();
            EngineLog.Info($"First frame after {FirstFrameMs:0} ms");
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (FirstPictureMs is not null || !_firstDrawn) return;
        FirstPictureMs = Startup.SinceProcessStartMs();
        if (ExitAfterFirstPicture) Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (Session is { } s)
        {
            try
            {
                Closing?.Invoke(s.World);
                s.Close();
            }
            catch (Exception e) { EngineLog.Error($"Closing: {e.GetType().Name}: {e.Message}"); }
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        Pointer.Dispose();
        Session?.Dispose();
        Session = null;
    }
}
