using Quibbo.Engine.Storage;
using Quibbo.Maker.Solver;

namespace Quibbo.Game.Tests.Maker;

/// <summary>
/// Recorded drags are played as the window plays them: a held finger stops at the phone
/// screen's edge. A level that can only be won with the finger beyond it cannot be won by a
/// player, and its solution must fail here too.
/// </summary>
public class SolutionScreenEdgeTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "quibbo-edge-" + Guid.NewGuid().ToString("N"));
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());

    public void Dispose()
    {
        _prefs.Dispose();
        try { Directory.Delete(_content, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    // A mouse that is out once its middle is `offset` pixels past the screen's side; grabbed by its middle.
    private LevelCatalog Catalog(float offset)
    {
        Directory.CreateDirectory(Path.Combine(_content, "levels", "test"));
        File.WriteAllText(Path.Combine(_content, "orderings.yaml"), "Levels:\n  - T_Edge\n");
        File.WriteAllText(Path.Combine(_content, "levels", "test", "T_Edge.yaml"), $$"""
            template: T_Edge
            family: test
            root:
              name: Level
              rect: { stretch: true }
              components:
                - LevelLanguageBase
                - DPClownShuffle: { cup1: D1, cup2: D2, cup3: D3, pos1: D1, pos2: D2, pos3: D3, mainObject: Mouse, outOfScreenOffset: {{offset}} }
              children:
                - { name: D1, rect: { pos: [-360, 300], size: [200, 200] }, image: { shape: Rectangle, color: "#886644" } }
                - { name: D2, rect: { pos: [0, 300], size: [200, 200] }, image: { shape: Rectangle, color: "#886644" } }
                - { name: D3, rect: { pos: [360, 300], size: [200, 200] }, image: { shape: Rectangle, color: "#886644" } }
                - name: Mouse
                  rect: { pos: [0, -400], size: [280, 280] }
                  image: { shape: Circle, color: "#AAAAAA" }
                  events:
                    - { on: Drag, call: "/Level:DPClownShuffle.OnDragItem" }
            solution:
              - drag: { from: Mouse, by: [1400, 0] }
            """);
        return LevelCatalog.Load(_content);
    }

    [Theory]
    [InlineData(10f, false)]   // the middle would have to pass the edge: the finger cannot take it there
    [InlineData(-20f, true)]   // the middle at the edge is enough: a player can do it
    public void A_drag_past_the_edge_holds_the_finger_at_the_edge(float offset, bool solved) =>
        Assert.Equal(solved, LevelSolver.Solve(Catalog(offset), "T_Edge").Solved);
}
