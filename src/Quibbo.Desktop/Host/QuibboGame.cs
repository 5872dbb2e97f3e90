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
    private int _wheelWas;
    private bool _firstDrawn;
    private bool _resizing;

    public QuibboGame(HostSetup setup, string? scene = null, string? language = null)
    {
        _setup = setup;
        _scene = scene;
        _language = language;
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

    protected override void LoadContent()
    {
        Session = new HostSession(GraphicsDevice, _setup, _scene, _language);
        Session.World.Services.Set<Quibbo.Game.Platform.IAppLifetime>(new WindowLifetime(Exit));
        // Leaving the window for a while and coming back is the desktop's return to the game.
        Activated += (_, _) => Focus()?.Gained(Environment.TickCount64 / 1000.0);
        Deactivated += (_, _) => Focus()?.Lost(Environment.TickCount64 / 1000.0);
    }

    private Quibbo.Game.Platform.AppFocus? Focus() =>
        Session is { } s ? Quibbo.Game.Platform.AppFocus.Of(s.World) : null;

    private void OnResize(object? sender, EventArgs e)
    {
        if (_resizing || _graphics.IsFullScreen) return;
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
        var keys = IsActive ? Keyboard.GetState() : default;
        if ((keys.IsKeyDown(Keys.F11) || _keyPresses.Contains(Keys.F11)) && !_f11Was) ToggleFullScreen();
        _f11Was = keys.IsKeyDown(Keys.F11);
        var pp = GraphicsDevice.PresentationParameters;
        var mouse = Mouse.GetState();
        // Mouse positions come in window points; the back buffer may have more pixels (high DPI).
        var client = Window.ClientBounds;
        var sx = client.Width > 0 ? pp.BackBufferWidth / (float)client.Width : 1f;
        var sy = client.Height > 0 ? pp.BackBufferHeight / (float)client.Height : 1f;
        var wheel = mouse.ScrollWheelValue - _wheelWas;
        _wheelWas = mouse.ScrollWheelValue;
        var input = IsActive
            ? new HostInput(new Vector2(mouse.X * sx, mouse.Y * sy), mouse.LeftButton == ButtonState.Pressed,
                mouse.RightButton == ButtonState.Pressed, wheel, keys, _keyPresses.ToArray())
            : HostInput.None;
        _keyPresses.Clear();
        Session.Update(gameTime.ElapsedGameTime.TotalSeconds, input, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private bool _f11Was;
    private Point _windowedSize;

    /// <summary>A borderless full screen at the desktop's own size, and back to the window as it was.</summary>
    private void ToggleFullScreen()
    {
        _resizing = true;
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
            _graphics.IsFullScreen = false;
        }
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
        Session?.Dispose();
        Session = null;
    }
}
