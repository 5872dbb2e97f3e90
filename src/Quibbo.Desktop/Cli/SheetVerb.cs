/*
 * Draws each valid level into its own render target, then lays the targets out in a labelled grid
 * and saves that as one PNG. Run works out names and grid size first, because the sheet's size
 * depends on them, and does the drawing inside OffscreenGame, where a graphics device exists.
 * SceneShot makes the single pictures with a text drawer and sprites shared by the whole run.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Host;
using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.Wiring;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Cli;

/// <summary>A contact sheet: every level template as it looks when loaded, with its name.</summary>
public sealed class SheetVerb(HostSetup setup) : IVerb
{
    public string Name => "sheet";
    public string Summary => "render every level, as loaded, into one PNG with names";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("out", "o", true, "PNG file to write (default sheet.png)", "FILE"),
        new VerbOption("lang", null, true, "language of the texts", "LANGUAGE"),
        new VerbOption("cell", null, true, "size of one level picture (default 360x640)", "WxH"),
        new VerbOption("cols", null, true, "pictures per row (default 6)", "N"),
    };

    /// <summary>
    /// Height in pixels of the strip under each picture; the grid's height and the drawing
    /// positions must both include it.
    /// </summary>
    private const int LabelHeight = 56;

    public int Run(CliArgs args)
    {
        var (cw, ch) = CliArgs.ParseSize(args.Get("cell") ?? "360x640");
        var cols = args.GetInt("cols", 6, 1, 50);
        var output = Path.GetFullPath(args.Get("out") ?? "sheet.png");
        var catalog = GameWiring.Levels;
        // Levels with faults are left out without a message; sorting gives each name a predictable
        // place.
        var names = catalog.Library.Results.Where(r => r.Ok && r.Name is not null).Select(r => r.Name!).Order().ToList();
        if (names.Count == 0) throw new CliException("no valid level templates");
        // Rounds up, so a part-filled last row still gets its space: 13 names in 6 columns give 18
        // / 6 = 3 rows.
        var rows = (names.Count + cols - 1) / cols;
        var width = cols * cw;
        var height = rows * (ch + LabelHeight);
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);

        // Must come before the game object is made, since that is what brings up the window
        // system.
        Startup.UseOffscreenDrivers();
        using var game = new OffscreenGame(device =>
        {
            // One set of fonts and art for every level and the labels.
            var text = setup.CreateText(device, ContentPaths.Root);
            var sprites = setup.CreateSprites(device, ContentPaths.Root);
            // All targets stay alive until the sheet is drawn, so graphics memory grows with the
            // number of levels and the cell size.
            var shots = new List<RenderTarget2D>();
            for (var i = 0; i < names.Count; i++)
            {
                var name = names[i];
                Console.WriteLine($"[{i + 1}/{names.Count}] {name}");
                // A new setup per level: Configure is a list that is added to, so a shared one
                // would carry the earlier levels' callbacks along.
                var one = GameWiring.Create(persistent: false);
                one.Configure.Add(w => w.Services.Set(catalog.Single(name)));
                shots.Add(SceneShot.Render(device, one, cw, ch, "GamePlay", args.Get("lang"), 30, sprites, text));
            }
            using var sheet = new RenderTarget2D(device, width, height);
            using var batch = new SpriteBatch(device);
            // Bound only after the last shot, because SceneShot.Render leaves the device with no
            // target set.
            device.SetRenderTarget(sheet);
            device.Clear(new Color(38, 34, 48));
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
            for (var i = 0; i < shots.Count; i++)
            {
                // With 6 columns and 360x640 cells, picture 7 is in column 1, row 1: x = 360, y =
                // 640 + 56 = 696.
                var x = i % cols * cw;
                var y = i / cols * (ch + LabelHeight);
                batch.Draw(shots[i], new Rectangle(x, y, cw, ch), Color.White);
                text.Draw(batch, names[i], new System.Drawing.RectangleF(x + 8, y + ch, cw - 16, LabelHeight),
                    28, Color.White, TextAnchor.MiddleCenter, false, 0, new TextStyle(false, true, 14));
            }
            // Deferred sprites reach the device at End, so it has to run while the sheet is still
            // the target and before the shots are disposed.
            batch.End();
            device.SetRenderTarget(null);
            var temp = output + ".tmp";
            using (var stream = File.Create(temp)) sheet.SaveAsPng(stream, width, height);
            // The stream is closed by now, and an older sheet is replaced only once the new one is
            // complete.
            File.Move(temp, output, overwrite: true);
            foreach (var s in shots) s.Dispose();
            (sprites as IDisposable)?.Dispose();
            (text as IDisposable)?.Dispose();
            return 0;
        });
        // Rethrows what failed in the callback, so the line below is printed only after a
        // successful write.
        var code = game.RunWork();
        Console.WriteLine($"Wrote {output} ({names.Count} levels, {width}x{height})");
        return code;
    }
}
