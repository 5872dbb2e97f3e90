/*
 * Builds the demo scene wholly in code. Register hands the world's scenes a name, an index and the
 * Build callback; Build makes one canvas and passes it to a helper for each feature, which places
 * its objects through Box or Label and attaches components. From then on only the click listeners
 * run here: motion comes from DemoFills, DemoPulse, DemoSlide, DragMover and the physics
 * components, and SensorLabel writes the readout. Positions are fixed numbers, so moving one block
 * means checking its neighbours.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.Core;
using Quibbo.Engine.Input;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Demo;

/// <summary>
/// A scene that exercises what the host draws and feeds: texts in many languages, pictures by
/// key, the three kinds of fill, a value animation, a mask, a button, a picture to drag and a
/// readout of the sensors that follows the device panel.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    public const int BuildIndex = 900;

    public static readonly string[] SpriteKeys = { "animals/dog", "animals/cat", "food/apple", "food/banana" };

    public static void Register(World world) => world.Scenes.Register(Name, BuildIndex, Build);

    private static void Build(World world, Scene scene)
    {
        var canvas = Canvas.Create();
        // The size is zero because the anchors set below span the whole parent, and the size is
        // added to that span.
        var bg = Box("Background", canvas, 0, 0, 0, 0, new Color(0.11f, 0.13f, 0.2f));
        bg.transform.anchorMin = Vector2.Zero;
        bg.transform.anchorMax = Vector2.One;

        Label("Title", canvas, 0, 1040, 1200, 110, "Quibbo 2 demo", 80);
        Languages(canvas);
        Pictures(canvas);
        Fills(canvas);
        Animated(canvas);
        Draggable(canvas);
        TapButton(canvas);
        Masked(canvas);
        // The text starts empty because SensorLabel fills it on each Update, using the Text that
        // Label has put on this object.
        var sensors = Label("Sensors", canvas, 0, -900, 1200, 330, "", 40, TextAnchor.UpperLeft);
        sensors.AddComponent<SensorLabel>();
        Falling(canvas);
    }

    /// <summary>A ball that falls on a floor and bounces to rest; tap it to throw it up again.</summary>
    private static void Falling(GameObject canvas)
    {
        var floor = Box("Floor", canvas, 430, -760, 360, 24, new Color(0.55f, 0.45f, 0.35f), ShapeKind.RoundedRectangle);
        // The floor gets a collider but no Rigidbody2D, unlike the ball, so it stays where it is
        // placed.
        floor.AddComponent<Quibbo.Engine.Physics.BoxCollider2D>();
        var ball = Box("Ball", canvas, 430, -80, 110, 110, Color.white);
        ball.GetComponent<Image>()!.sprite = "sports/soccer_ball";
        var body = ball.AddComponent<Quibbo.Engine.Physics.Rigidbody2D>();
        ball.AddComponent<Quibbo.Engine.Physics.CircleCollider2D>().bounciness = 0.45f;
        var button = ball.AddComponent<Button>();
        // Replaces the velocity instead of adding to it, so a tap gives the same upward speed
        // however fast the ball was falling.
        button.onClick.AddListener(() => body.velocity = new Vector2(0, 7f));
    }

    private static void Languages(GameObject canvas)
    {
        var panel = Box("Languages", canvas, -320, 500, 610, 940, new Color(1, 1, 1, 0.06f), ShapeKind.RoundedRectangle);
        // Sample lines can be long pangrams: one line each, cut at the panel's edge.
        panel.AddComponent<Mask>();
        var lines = DemoSamples.Load();
        // Rows are 58 units high until they would overrun 900: 9 samples keep 58, while 30 samples
        // get 900 / 30 = 30 each. Max guards the division against an empty list. The font size
        // below is a share of the step, so the text shrinks with its row.
        var step = Math.Min(58f, 900f / Math.Max(1, lines.Count));
        for (var i = 0; i < lines.Count; i++)
        {
            var (lang, text) = lines[i];
            // A right-to-left sample reads from the right edge, so its start stays in view.
            var rtl = lang == "Arabic";
            var label = Label($"Lang {lang}", panel, rtl ? -10 : 10, 430 - step * (i + 0.5f), 570, step,
                rtl ? $"{text}  {lang}" : $"{lang}  {text}", step * 0.62f, rtl ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
            label.GetComponent<Text>()!.wrap = false;
        }
    }

    private static void Pictures(GameObject canvas)
    {
        for (var i = 0; i < SpriteKeys.Length; i++)
        {
            // Fills a grid two pictures wide, row by row: i = 3 gives column 1 and row 1, so x =
            // 190 + 250 = 440 and y = 860 - 250 = 610. A fifth key would start a third row at y =
            // 360.
            var go = Box($"Picture {SpriteKeys[i]}", canvas, 190 + (i % 2) * 250, 860 - (i / 2) * 250, 200, 200, Color.white);
            go.GetComponent<Image>()!.sprite = SpriteKeys[i];
        }
    }

    private static void Fills(GameObject canvas)
    {
        // The track has the same place, size and corner radius as the bar, so it shows where the
        // bar is not filled.
        var track = Box("Bar track", canvas, 315, 400, 520, 60, new Color(1, 1, 1, 0.15f), ShapeKind.RoundedRectangle);
        track.GetComponent<Image>()!.cornerRadius = 30;
        var bar = Box("Bar", canvas, 315, 400, 520, 60, new Color(0.3f, 0.8f, 0.5f), ShapeKind.RoundedRectangle);
        var bi = bar.GetComponent<Image>()!;
        bi.cornerRadius = 30;
        bi.type = ImageType.Filled;
        bi.fillMethod = FillMethod.Horizontal;

        var column = Box("Column", canvas, 120, 150, 90, 300, new Color(0.95f, 0.6f, 0.2f), ShapeKind.RoundedRectangle);
        var ci = column.GetComponent<Image>()!;
        ci.type = ImageType.Filled;
        ci.fillMethod = FillMethod.Vertical;
        ci.outlineColor = Color.white;
        ci.outlineWidth = 4;

        var dial = Box("Dial", canvas, 400, 150, 280, 280, new Color(0.4f, 0.6f, 1f), ShapeKind.Circle);
        var di = dial.GetComponent<Image>()!;
        di.type = ImageType.Filled;
        di.fillMethod = FillMethod.Radial360;
        di.fillOrigin = FillOrigin.RadialTop;

        var filler = canvas.AddComponent<DemoFills>();
        // The order sets the pace, since DemoFills uses the index: the bar runs at 0.9, the column
        // at 1.25 and the dial at 1.6 radians per second, each starting one radian after the one
        // before.
        filler.images = new[] { bi, ci, di };
    }

    private static void Animated(GameObject canvas)
    {
        var pulse = Box("Pulse", canvas, -430, -230, 180, 180, Color.white, ShapeKind.Circle);
        pulse.AddComponent<DemoPulse>();
    }

    private static void Draggable(GameObject canvas)
    {
        var pic = Box("Draggable", canvas, -110, -230, 240, 240, Color.white);
        pic.GetComponent<Image>()!.sprite = "animals/dog";
        var mover = pic.AddComponent<DragMover>();
        var trigger = pic.AddComponent<EventTrigger>();
        // The handler is bound by name, and nameof keeps that name right when the method is
        // renamed.
        trigger.Add(PointerEventKind.Drag).callback.AddBinding(EventBinding.Create(mover, nameof(DragMover.OnDrag)));
        Label("Drag hint", pic, 0, -150, 300, 50, "drag me", 36);
    }

    private static void TapButton(GameObject canvas)
    {
        var go = Box("Tap button", canvas, 330, -230, 380, 150, new Color(0.85f, 0.3f, 0.45f), ShapeKind.RoundedRectangle);
        go.GetComponent<Image>()!.cornerRadius = 40;
        var button = go.AddComponent<Button>();
        var label = Label("Tap label", go, 0, 0, 360, 140, "Tap me", 52);
        // The listener captures this local, so the count lives as long as the button does and
        // starts from zero each time the scene is built.
        var taps = 0;
        button.onClick.AddListener(() =>
        {
            taps++;
            label.GetComponent<Text>()!.text = $"Tapped {taps}";
            // Haptics are optional: without a world or a registered service the tap still counts
            // and only the buzz is left out.
            go.World?.Services.Get<Quibbo.Game.Platform.IHaptics>()?.Buzz(0.2f);
        });
    }

    private static void Masked(GameObject canvas)
    {
        var mask = Box("Mask", canvas, 200, -520, 700, 170, new Color(1, 1, 1, 0.1f));
        mask.AddComponent<Mask>();
        // At 260 units the ball is taller than the 170 unit mask, so it is cut above and below.
        // DemoSlide replaces the position given here and swings x between -330 and 330, where the
        // ball's edge reaches 460, past the mask's half width of 350, so the sides are cut too.
        var ball = Box("Masked ball", mask, 0, 0, 260, 260, new Color(1f, 0.85f, 0.2f), ShapeKind.Circle);
        ball.AddComponent<DemoSlide>();
    }

    internal static GameObject Box(string name, GameObject parent, float x, float y, float w, float h, Color color,
        ShapeKind shape = ShapeKind.Rectangle)
    {
        var go = new GameObject(name, parent);
        go.transform.sizeDelta = new Vector2(w, h);
        go.transform.anchoredPosition = new Vector2(x, y);
        var img = go.AddComponent<Image>();
        img.color = color;
        img.shape = shape;
        return go;
    }

    internal static GameObject Label(string name, GameObject parent, float x, float y, float w, float h, string text,
        float size, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var go = new GameObject(name, parent);
        go.transform.sizeDelta = new Vector2(w, h);
        go.transform.anchoredPosition = new Vector2(x, y);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        return go;
    }
}
