using System.Numerics;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;
using Quibbo.Maker.Solver;

namespace Quibbo.Game.Tests.Core.LevelFlow;

/// <summary>Levels fitted to the phone: scaled down where the phone is narrow, and the finger still carries the picture.</summary>
public class LevelFitTests : IDisposable
{
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    public void Dispose() => _prefs.Dispose();

    [Theory]
    [InlineData(720, 1280, 1.0)]   // the phone levels are made on
    [InlineData(720, 1600, 0.79)]  // a tall phone: less width
    [InlineData(1080, 1440, 1.0)]  // a wide one: more room, no growth
    public void The_level_fits_the_width_and_a_drag_follows_the_finger(int width, int height, double scale)
    {
        var host = LevelSolver.StartLevel(Catalog.Value.Single("DR_KeyUnderBox"), width, height);
        var fit = host.Require("LevelParent").GetComponent<Quibbo.Game.Widgets.WidthFit>()!;
        Assert.Equal(scale, fit.Scale, 2);

        var box = LevelManager._Instance!.levelObj!.FindChild("Box")!;
        var start = host.ScreenPointOf(box);
        host.Down(start);
        for (var i = 1; i <= 10; i++) host.Move(start + new Vector2(12 * i, 8 * i));
        var moved = host.ScreenPointOf(box) - start;
        host.Up(start + new Vector2(120, 80));

        Assert.Equal(120, moved.X, 0);
        Assert.Equal(80, moved.Y, 0);
    }
}
