/*
 * Checks how Instantiate treats references held by components: those to objects within the
 * template are redirected to their counterparts in the copy, and those to objects elsewhere are
 * kept.
 */
namespace Quibbo.Engine.Tests.Scenes;

public class CloneTests
{
    /// <summary>
    /// Has one field for each case: an object, a component, a list, a plain array and an object
    /// outside the template.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? target;
        public Holder? peer;
        public List<GameObject> list = new();
        public int[] numbers = [1, 2];
        public GameObject? outside;
    }

    [Fact]
    public void References_inside_the_copy_point_into_the_copy_and_outside_ones_stay()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var outside = new GameObject("Outside", canvas);
        var t = GameObject.CreateDetached("T");
        var a = new GameObject("A", t);
        var b = new GameObject("B", a);
        var ha = a.AddComponent<Holder>();
        var hb = b.AddComponent<Holder>();
        ha.target = b; ha.peer = hb; ha.list.Add(b); ha.outside = outside;

        var copy = host.World.Instantiate(t, canvas);
        var ca = copy.FindChild("A")!;
        var cb = copy.FindChild("A/B")!;
        var h = ca.GetComponent<Holder>()!;
        Assert.Same(cb, h.target);
        Assert.Same(cb.GetComponent<Holder>(), h.peer);
        Assert.Same(cb, h.list[0]);
        // Collections must be new objects, or a change to the copy's list would alter the
        // template's.
        Assert.NotSame(ha.list, h.list);
        Assert.NotSame(ha.numbers, h.numbers);
        Assert.Same(outside, h.outside);
        // The copy and its children keep their names; only the canvas prefix is removed before
        // comparing.
        Assert.Equal("T/A/B", cb.Path.Replace("Canvas/", ""));
    }
}
