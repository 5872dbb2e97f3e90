using System.Drawing;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Quibbo.Desktop.Host;

/// <summary>
/// One running game in a window, without the window itself: feeds the world its frame time,
/// pose and fingers, runs its frame, plays its sounds and draws the phone and the device panel.
/// The window and the bench both drive one of these.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly HostSetup _setup;
    private readonly HostFrameClock _clock;
    private readonly FingerFeeder _fingers = new();
    private readonly DevicePanel _panel = new();
    private readonly List<DeviceAction> _actions = new();
    private readonly HashSet<Keys> _pressed = new();
    private readonly PhoneAnimator _phone;
    private readonly AudioBridge _audio;
    private readonly ISpriteTextures _sprites;
    private RenderTarget2D? _screen;
    private KeyboardState _keysWas;
    private int _width = 1280, _height = 720;
    private long _lastDrawCalls;

    private static readonly (Keys key, string name)[] GameKeys =
    [
        (Keys.Escape, "Escape"), (Keys.Tab, "Tab"), (Keys.Enter, "Enter"), (Keys.Space, "Space"),
        (Keys.Up, "Up"), (Keys.Down, "Down"), (Keys.Left, "Left"), (Keys.Right, "Right"),
        (Keys.LeftShift, "LeftShift"), (Keys.RightShift, "LeftShift"),
        // Answer entry: digits from the row and the keypad, letters, and the editing keys.
        (Keys.D0, "0"), (Keys.D1, "1"), (Keys.D2, "2"), (Keys.D3, "3"), (Keys.D4, "4"),
        (Keys.D5, "5"), (Keys.D6, "6"), (Keys.D7, "7"), (Keys.D8, "8"), (Keys.D9, "9"),
        (Keys.NumPad0, "0"), (Keys.NumPad1, "1"), (Keys.NumPad2, "2"), (Keys.NumPad3, "3"), (Keys.NumPad4, "4"),
        (Keys.NumPad5, "5"), (Keys.NumPad6, "6"), (Keys.NumPad7, "7"), (Keys.NumPad8, "8"), (Keys.NumPad9, "9"),
        (Keys.Back, "Backspace"), (Keys.OemPlus, "Plus"), (Keys.Add, "Plus"), (Keys.OemMinus, "Minus"), (Keys.Subtract, "Minus"),
        .. Enumerable.Range(0, 26).Select(i => ((Keys)((int)Keys.A + i), ((char)('A' + i)).ToString())),
    ];

    public HostSession(GraphicsDevice device, HostSetup setup, string? scene = null, string? language = null)
        : this(device, setup, null, scene, language)
    {
    }

    /// <summary>A session over a world made ahead (<see cref="PrepareWorld"/>) while the window opened.</summary>
    public HostSession(GraphicsDevice device, HostSetup setup, PreparedWorld prepared)
        : this(device, setup, prepared, null, null)
    {
    }

    /// <summary>
    /// Starts making the world on a worker: its scenes, services and start scene are built while the
    /// window and the graphics device are made, which takes about as long on the main thread. The
    /// world runs on the main thread from its first frame on.
    /// </summary>
    public static PreparedWorld PrepareWorld(HostSetup setup, string? scene = null, string? language = null)
    {
        var (w, h) = InitialScreenSize();
        return new PreparedWorld(Task.Run(() =>
        {
            var clock = new HostFrameClock();
            var world = setup.CreateWorld(clock, w, h, scene, language, seed: Environment.TickCount);
            World.Current = null;
            return (clock, world);
        }));
    }

    private static (int Width, int Height) InitialScreenSize()
    {
        const int width = 1280, height = 720;
        return PhoneLayout.ScreenSize(width - PhoneLayout.PanelWidth(width, height), height, DeviceTurn.Portrait);
    }

    private HostSession(GraphicsDevice device, HostSetup setup, PreparedWorld? prepared, string? scene, string? language)
    {
        _device = device;
        _setup = setup;
        Buzz = new PhoneBuzz();
        _phone = new PhoneAnimator(Buzz);
        Context = new DrawContext(device);
        Text = setup.CreateText(device, ContentPaths.Root);
        _sprites = setup.CreateSprites(device, ContentPaths.Root);
        Renderer = new SceneRenderer(Context, _sprites, Text);
        _audio = new AudioBridge(AudioBridge.CreateSafely(setup.CreateAudio));
        if (prepared is not null)
        {
            (_clock, World) = prepared.Made.GetAwaiter().GetResult();
            World.Current = World;
        }
        else
        {
            _clock = new HostFrameClock();
            var (w, h) = InitialScreenSize();
            World = setup.CreateWorld(_clock, w, h, scene, language, seed: Environment.TickCount);
        }
        World.Services.Set<Quibbo.Game.Platform.IHaptics>(Buzz);
        // In the window no frame waits for a picture: they are made in the background, the next
        // level's while this one is played.
        _sprites.Deferred = true;
        World.Services.Set<Quibbo.Engine.Assets.ISpritePrefetch>(new Art.SpritePrefetch(_sprites, World.Screen));
    }

    public World World { get; }
    public PhoneBuzz Buzz { get; }
    public DrawContext Context { get; }
    public SceneRenderer Renderer { get; }
    public ITextDrawer Text { get; }
    public ISpriteTextures Sprites => _sprites;
    public DebugOverlay Overlay { get; } = new();

    /// <summary>The phone screen's target, once a frame has been drawn.</summary>
    public RenderTarget2D? ScreenTarget => _screen;
    public PhonePlacement Phone => _phone.Placement;
    public DevicePanel Panel => _panel;

    /// <summary>Runs one frame of <paramref name="seconds"/> with the window at a back-buffer size.</summary>
    public void Update(double seconds, HostInput input, int backBufferWidth, int backBufferHeight)
    {
        var profile = World.Allocations;
        var mark = FrameAllocations.Mark();
        _width = Math.Max(64, backBufferWidth);
        _height = Math.Max(64, backBufferHeight);
        Overlay.Tick(seconds);
        var panelWidth = PhoneLayout.PanelWidth(_width, _height);
        _panel.Layout(new RectangleF(_width - panelWidth, 0, panelWidth, _height));

        var keys = input.Keys;
        KeyboardShortcuts.Pressed(input.KeyPresses, _keysWas, keys, _pressed);
        // While an answer entry takes letters, the letter keys type instead of moving the phone.
        KeyboardShortcuts.Actions(_pressed, keys, _actions, lettersTaken: World.Input.textEntryWantsLetters);
        if (_pressed.Contains(Keys.F3)) Overlay.Visible = !Overlay.Visible;
        if (input.MouseChanges is { } changes)
            for (var i = 0; i < changes.Count; i++) _actions.AddRange(_panel.Click(changes[i].Position, changes[i].Left));
        _actions.AddRange(_panel.Click(input.Mouse, input.Left));
        var pose = World.Input.Pose;
        foreach (var a in _actions)
        {
            if (a == DeviceAction.Shake) World.Input.Shake();
            else pose = PoseControls.Apply(pose, a);
        }
        World.Input.Pose = pose;
        // Keys the game reads itself: back, and moving the keyboard focus through buttons.
        // While T is held the arrows tilt the phone instead.
        var tilting = keys.IsKeyDown(Keys.T) && !World.Input.textEntryWantsLetters;
        foreach (var (key, name) in GameKeys)
        {
            if (tilting && key is Keys.Up or Keys.Down or Keys.Left or Keys.Right) continue;
            var down = keys.IsKeyDown(key);
            var was = _keysWas.IsKeyDown(key);
            if (_pressed.Contains(key) && !was) World.Input.SetKey(name, true);
            if (!down && (was || _pressed.Contains(key))) World.Input.SetKey(name, false);
        }
        _keysWas = keys;

        var placement = _phone.Update((float)seconds, pose, 0, 0, _width - panelWidth, _height);
        if (World.Screen.width != placement.ScreenWidth || World.Screen.height != placement.ScreenHeight)
            World.Screen.SetSize(placement.ScreenWidth, placement.ScreenHeight);
        // A phone lying on its face has no screen to touch; a finger that was down lifts.
        var touchable = !_phone.ShowsBack;
        _fingers.Feed(World.Input, placement, input.MouseChanges, input.Pointer, KeyboardShortcuts.SecondFingerHeld(keys), touchable);
        if (input.WheelDelta != 0) World.Input.AddScroll(new Vector2(0, input.WheelDelta / 120f));

        _clock.Set(seconds);
        profile?.Add(typeof(HostSession), "Update (input)", mark);
        World.Frame();
        mark = FrameAllocations.Mark();
        _audio.Step(World);
        profile?.Add(typeof(AudioBridge), nameof(AudioBridge.Step), mark);
    }

    /// <summary>Draws the phone's screen into its own target, then the window into the back buffer.</summary>
    public void Draw()
    {
        var screen = World.Screen;
        var profile = World.Allocations;
        var mark = FrameAllocations.Mark();
        _sprites.BeginFrame();
        DrawScreen();
        profile?.Add(typeof(SceneRenderer), nameof(SceneRenderer.Draw), mark);
        var sceneBatches = Context.Batches;

        _device.SetRenderTarget(null);
        _device.Clear(new XColor(18, 20, 26));
        Context.Begin(_width, _height);
        mark = FrameAllocations.Mark();
        DrawPhone(_phone.Placement, _screen!);
        profile?.Add(typeof(HostSession), nameof(DrawPhone), mark);
        mark = FrameAllocations.Mark();
        _panel.Draw(Context, Text, World.Input);
        profile?.Add(typeof(DevicePanel), nameof(DevicePanel.Draw), mark);
        mark = FrameAllocations.Mark();
        Overlay.Draw(Context, Text, _lastDrawCalls, sceneBatches, Renderer.GraphicsDrawn, screen.width, screen.height);
        Context.End();
        Text.AfterFrame();
        profile?.Add(typeof(HostSession), "Draw (overlay, end)", mark);
        _lastDrawCalls = _device.Metrics.DrawCount;
    }

    /// <summary>Draws the phone's screen alone into its own target and returns the target (still set on the device).</summary>
    public RenderTarget2D DrawScreen()
    {
        var screen = World.Screen;
        if (_screen is null || _screen.Width != screen.width || _screen.Height != screen.height)
        {
            _screen?.Dispose();
            _screen = new RenderTarget2D(_device, screen.width, screen.height);
        }
        _device.SetRenderTarget(_screen);
        _device.Clear(XColor.Black);
        Context.Begin(screen.width, screen.height);
        Renderer.Draw(World);
        Context.End();
        return _screen;
    }

    private void DrawPhone(PhonePlacement p, Texture2D screen)
    {
        var w = p.ScreenWidth;
        var h = p.ScreenHeight;
        var bezel = h * PhoneLayout.Bezel;
        var toWindow = Matrix3x2.CreateScale(p.Squeeze * p.Scale) * Matrix3x2.CreateRotation(p.Angle) * Matrix3x2.CreateTranslation(p.Centre);
        var body = new RectangleF(-w / 2f - bezel, -h / 2f - bezel, w + 2 * bezel, h + 2 * bezel);
        if (_phone.ShowsBack)
        {
            PixelShapes.RoundRect(Context, body, bezel * 2.2f, new XColor(58, 62, 74), 0, toWindow);
            PixelShapes.RoundRect(Context, new RectangleF(-w / 2f + bezel, -h / 2f + bezel, w * 0.3f, w * 0.3f), w * 0.08f, new XColor(30, 32, 40), 0, toWindow);
            var c = Vector2.Transform(Vector2.Zero, toWindow);
            var size = h * p.Scale * 0.03f;
            Text.Draw(Context.TextBatch(), HostCaptions.Get("host.faceDownHint", "Face down: press F to turn it over"),
                new RectangleF(c.X - w * 0.45f, c.Y - size, w * 0.9f, size * 2), size, new XColor(200, 205, 215), TextAnchor.MiddleCenter, true, 0);
            return;
        }
        PixelShapes.RoundRect(Context, body, bezel * 2.2f, new XColor(10, 10, 12), 0, toWindow);
        PixelShapes.RoundRect(Context, body, bezel * 2.2f, new XColor(80, 84, 96), Math.Max(1.5f, bezel * 0.12f), toWindow);
        // The speaker slot shows which way is up when the phone is turned.
        PixelShapes.RoundRect(Context, new RectangleF(-w * 0.1f, -h / 2f - bezel * 0.62f, w * 0.2f, bezel * 0.24f), bezel, new XColor(50, 52, 60), 0, toWindow);
        var (tl, tr, bl, br) = p.Corners();
        Context.Quad(screen, X(tl), X(tr), X(bl), X(br), XVector2.Zero, XVector2.One, XColor.White);
        foreach (var (at, down) in _fingers.Marks)
        {
            var c = p.ScreenToWindow(at);
            var r = h * p.Scale * 0.028f;
            if (down) PixelShapes.Disc(Context, X(c), r, new XColor(255, 170, 60) * 0.45f);
            PixelShapes.Disc(Context, X(c), r, new XColor(255, 200, 120) * 0.8f, Math.Max(1.5f, r * 0.12f));
        }
    }

    private static XVector2 X(Vector2 v) => new(v.X, v.Y);

    /// <summary>Called when the window closes, while the world is intact.</summary>
    public void Close()
    {
        foreach (var c in _setup.Closing) c(World);
    }

    public void Dispose()
    {
        _audio.Dispose();
        _screen?.Dispose();
        Context.Dispose();
        (_sprites as IDisposable)?.Dispose();
    }
}
