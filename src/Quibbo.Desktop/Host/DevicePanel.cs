using System.Drawing;
using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;

namespace Quibbo.Desktop.Host;

/// <summary>
/// The strip beside the phone: the pose and the sensors as the game reads them, a button for every
/// device action with its shortcut on it, and how to use a second finger.
/// </summary>
public sealed class DevicePanel
{
    /// <summary>The notes in English; <see cref="NoteKeys"/> name their texts in the other languages.</summary>
    public static readonly IReadOnlyList<string> Notes = new[]
    {
        "Second finger: hold Ctrl while dragging (mirrored: pinch, spread)",
        "Mouse wheel over a picture: pinch it",
        "Right click: pin a finger, right click again to lift it",
        "Tilt also with T + arrow keys",
        "Answers: type digits and letters, Enter checks",
        "F3 overlay   F11 full screen   Esc back",
    };

    public static readonly IReadOnlyList<string> NoteKeys = new[]
    {
        "host.note1", "host.note2", "host.note3", "host.note4", "host.note5", "host.note6",
    };

    // The captions follow the game's language; they are looked up again only when it changes.
    private readonly string[] _notes = Notes.ToArray();
    private string _title = "Device";
    private string? _language = "";
    private string _touches = "touches";

    private readonly List<DeviceAction> _clicked = new();
    private PanelButton? _pressed;
    private bool _leftWas;

    private readonly PanelButton[] _buttons =
    {
        new PanelButton(DeviceAction.TurnLeft, "Turn left", "Q", "host.turnLeft"),
        new PanelButton(DeviceAction.TurnRight, "Turn right", "E", "host.turnRight"),
        new PanelButton(DeviceAction.UpsideDown, "Upside down", "U", "host.upsideDown"),
        new PanelButton(DeviceAction.Portrait, "Portrait", "P", "host.portrait"),
        new PanelButton(DeviceAction.FlipFace, "Face down/up", "F", "host.faceDown"),
        new PanelButton(DeviceAction.LieFlat, "Lie flat", "G", "host.lieFlat"),
        new PanelButton(DeviceAction.TiltLeft, "Tilt left", "J", "host.tiltLeft"),
        new PanelButton(DeviceAction.TiltRight, "Tilt right", "L", "host.tiltRight"),
        new PanelButton(DeviceAction.TiltUp, "Tilt up", "I", "host.tiltUp"),
        new PanelButton(DeviceAction.TiltDown, "Tilt down", "K", "host.tiltDown"),
        new PanelButton(DeviceAction.Level, "Level", "O", "host.level"),
        new PanelButton(DeviceAction.Shake, "Shake", "S", "host.shake"),
    };

    // The sensor lines and the notes' sizes change rarely; they are made again only when they do,
    // so drawing the panel makes no garbage.
    private DevicePose _poseShown;
    private string? _poseText;
    private (int X, int Y, int Z, bool Shaking) _accelShown;
    private string? _accelText;
    private (DeviceOrientation Orientation, int Touches) _stateShown;
    private string? _stateText;
    private (float Width, float Size, float Room) _notesFor;
    private float _noteSize;
    private readonly float[] _noteHeights = new float[Notes.Count];

    public IReadOnlyList<PanelButton> Buttons => _buttons;

    public RectangleF Bounds { get; private set; }
    public Vector2 Mouse { get; private set; }

    /// <summary>Places the panel and its buttons in a window rectangle.</summary>
    public void Layout(RectangleF bounds)
    {
        Bounds = bounds;
        var pad = bounds.Width * 0.06f;
        var top = bounds.Top + bounds.Height * 0.2f;
        var gap = pad * 0.4f;
        var w = (bounds.Width - 2 * pad - gap) / 2;
        var h = Math.Clamp(bounds.Height * 0.055f, 26f, 72f);
        for (var i = 0; i < Buttons.Count; i++)
        {
            var col = i % 2;
            var row = i / 2;
            Buttons[i].Bounds = new RectangleF(bounds.Left + pad + col * (w + gap), top + row * (h + gap), w, h);
        }
    }

    /// <summary>Buttons clicked this frame (pressed and released on the same button).</summary>
    public IReadOnlyList<DeviceAction> Click(Vector2 mouse, bool left)
    {
        _clicked.Clear();
        Mouse = mouse;
        var over = ButtonAt(mouse);
        if (left && !_leftWas) _pressed = over;
        if (!left && _leftWas && _pressed is not null && _pressed == over) _clicked.Add(_pressed.Action);
        if (!left) _pressed = null;
        _leftWas = left;
        return _clicked;
    }

    public PanelButton? ButtonAt(Vector2 p)
    {
        foreach (var b in _buttons)
            if (b.Bounds.Contains(p.X, p.Y)) return b;
        return null;
    }

    /// <summary>Takes the captions of the game's current language, when it changed.</summary>
    public void FollowLanguage()
    {
        var language = HostCaptions.Language;
        if (language == _language) return;
        _language = language;
        _title = HostCaptions.Get("host.device", "Device");
        foreach (var button in _buttons) button.Caption = HostCaptions.Get(button.Key, button.English);
        for (var i = 0; i < _notes.Length; i++) _notes[i] = HostCaptions.Get(NoteKeys[i], Notes[i]);
        _notesFor = default;
        _touches = HostCaptions.Get("host.touches", "touches");
        _poseText = _stateText = null;
    }

    public void Draw(DrawContext ctx, ITextDrawer text, InputState input)
    {
        FollowLanguage();
        var b = Bounds;
        PixelShapes.Rect(ctx, b, new XColor(30, 33, 41));
        var pad = b.Width * 0.06f;
        var size = Math.Clamp(b.Width * 0.055f, 11f, 30f);
        var line = size * 1.35f;
        var y = b.Top + pad;
        void Line(string s, float px, XColor c)
        {
            text.Draw(ctx.TextBatch(), s, new RectangleF(b.Left + pad, y, b.Width - 2 * pad, line), px, c, TextAnchor.MiddleLeft, false, 0);
            y += line;
        }
        Line(_title, size * 1.3f, XColor.White);
        var pose = input.Pose;
        if (_poseText is null || !pose.Equals(_poseShown)) (_poseShown, _poseText) = (pose, PoseControls.Describe(pose));
        Line(_poseText, size, new XColor(190, 200, 215));
        var a = input.acceleration;
        var accel = ((int)MathF.Round(a.X * 100), (int)MathF.Round(a.Y * 100), (int)MathF.Round(a.Z * 100), input.IsShaking);
        if (_accelText is null || accel != _accelShown)
            (_accelShown, _accelText) = (accel, $"accel {a.X:0.00} {a.Y:0.00} {a.Z:0.00}{(input.IsShaking ? "  shaking" : "")}");
        Line(_accelText, size * 0.85f, new XColor(150, 160, 175));
        var state = (input.deviceOrientation, input.touchCount);
        if (_stateText is null || state != _stateShown) (_stateShown, _stateText) = (state, $"{input.deviceOrientation}   {_touches} {input.touchCount}");
        Line(_stateText, size * 0.85f, new XColor(150, 160, 175));

        foreach (var button in _buttons)
        {
            var r = button.Bounds;
            var hover = r.Contains(Mouse.X, Mouse.Y);
            var fill = button == _pressed && hover ? new XColor(95, 120, 170) : hover ? new XColor(70, 80, 100) : new XColor(52, 58, 72);
            PixelShapes.RoundRect(ctx, r, r.Height * 0.25f, fill);
            // The key sits on a cap of its own at the right; the caption has the rest and shrinks
            // to it, so a long caption never runs into the key in a narrow window.
            var cap = r.Height * 0.62f;
            var capRect = new RectangleF(r.Right - r.Height * 0.19f - cap, r.Top + (r.Height - cap) / 2, cap, cap);
            PixelShapes.RoundRect(ctx, capRect, cap * 0.22f, new XColor(36, 40, 52));
            text.Draw(ctx.TextBatch(), button.Shortcut, capRect, size * 0.8f, new XColor(150, 190, 255), TextAnchor.MiddleCenter, false, 0);
            var inner = new RectangleF(r.Left + r.Height * 0.3f, r.Top, capRect.Left - r.Height * 0.15f - (r.Left + r.Height * 0.3f), r.Height);
            text.Draw(ctx.TextBatch(), button.Caption, inner, FitSize(button.Caption, inner.Width, size * 0.9f), XColor.White,
                TextAnchor.MiddleLeft, false, 0);
        }
        y = _buttons[^1].Bounds.Bottom + pad;
        // The notes wrap; each takes the lines it needs, and all of them shrink to what is left below the buttons.
        var width = b.Width - 2 * pad;
        var room = b.Bottom - pad * 0.5f - y;
        if (_notesFor != (width, size, room)) LayNotes(width, size, room);
        var noteSize = _noteSize;
        for (var i = 0; i < _notes.Length; i++)
        {
            var h = _noteHeights[i];
            text.Draw(ctx.TextBatch(), _notes[i], new RectangleF(b.Left + pad, y, width, h + noteSize * 0.3f), noteSize,
                new XColor(160, 168, 182), TextAnchor.UpperLeft, true, 0);
            y += h + noteSize * 0.45f;
        }
    }

    private void LayNotes(float width, float size, float room)
    {
        _notesFor = (width, size, room);
        var noteSize = size * 0.78f;
        for (var tries = 0; tries < 8 && NotesHeight(_notes, width, noteSize) > room; tries++) noteSize *= 0.88f;
        _noteSize = noteSize;
        for (var i = 0; i < _notes.Length; i++) _noteHeights[i] = Lines(_notes[i], width, noteSize) * noteSize * 1.3f;
    }

    // Latin letters of the panel's font average a little over half their size in width, Cyrillic
    // ones a little more; Chinese and Japanese characters take a whole em.
    private const float AverageAdvance = 0.56f;
    private const float CyrillicAdvance = 0.64f;

    private static bool IsWide(char c) => c >= '\u2E80' && c <= '\uFFEF';

    /// <summary>The width of a text at size 1, in ems.</summary>
    private static float Ems(string text, int start, int end)
    {
        var ems = 0f;
        for (var i = start; i < end; i++)
            ems += IsWide(text[i]) ? 1f : text[i] is >= '\u0400' and <= '\u04FF' ? CyrillicAdvance : AverageAdvance;
        return ems;
    }

    /// <summary>The caption's size, at most <paramref name="max"/>, for it to fit <paramref name="width"/> on one line.</summary>
    public static float FitSize(string caption, float width, float max) =>
        caption.Length == 0 || width <= 0 ? max : Math.Min(max, width / Ems(caption, 0, caption.Length));

    /// <summary>Lines a wrapped note takes at a size: words that would pass the width start a new
    /// line (each Chinese or Japanese character is a word of its own, with no space before it).</summary>
    public static int Lines(string note, float width, float px)
    {
        var perLine = Math.Max(1f, width / px);
        var lines = 1;
        var used = 0f;
        for (var i = 0; i < note.Length;)
        {
            if (note[i] == ' ') { i++; continue; }
            var spaced = i > 0 && note[i - 1] == ' ';
            var start = i;
            if (IsWide(note[i])) i++;
            else while (i < note.Length && note[i] != ' ' && !IsWide(note[i])) i++;
            var word = Ems(note, start, i);
            var need = used == 0 ? word : used + (spaced ? AverageAdvance : 0) + word;
            if (need <= perLine) { used = need; continue; }
            lines++;
            used = word;
        }
        return lines;
    }

    private static float NotesHeight(string[] notes, float width, float px)
    {
        var h = 0f;
        foreach (var note in notes) h += Lines(note, width, px) * px * 1.3f + px * 0.45f;
        return h;
    }
}
