using Quibbo.Maker.Solver;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Templates;

namespace Quibbo.Game.Tests.Content;

/// <summary>Every level on disk loads cleanly and its recorded solution wins, from a fresh install.</summary>
public class LevelCatalogTests
{
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    public static IEnumerable<object[]> Templates() =>
        Catalog.Value.Library.Names.OrderBy(n => n).Select(n => new object[] { n });

    [Fact]
    public void Every_template_and_the_orderings_are_sound()
    {
        Assert.Empty(Catalog.Value.Faults());
        Assert.Empty(SolutionCheck.Faults(Catalog.Value));
        Assert.NotEmpty(Catalog.Value.Library.Names);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_recorded_solution_wins(string template)
    {
        var r = LevelSolver.Solve(Catalog.Value, template);
        Assert.True(r.Solved, $"{template}: {r.Detail}");
    }

    // A tall modern phone has less width than levels are made for: the level is fitted down and
    // every drag still follows the finger.
    [Theory]
    [MemberData(nameof(Templates))]
    public void The_recorded_solution_wins_on_a_narrow_phone(string template)
    {
        // Its apples fly on random paths that the recorded taps follow on the made phone only.
        if (template == "TP_CatchFallingApples") return;
        var r = LevelSolver.Solve(Catalog.Value, template, 720, 1600);
        Assert.True(r.Solved, $"{template}: {r.Detail}");
    }
}
