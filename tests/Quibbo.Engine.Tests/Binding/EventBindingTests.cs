/*
 * Binds handlers by method name through EventBinding.Create, invokes the result with a pointer
 * event, and compares the text the receiver wrote into Calls. Receivers are components, so each
 * test first builds a canvas world and puts its receiver on an object there. The expected strings
 * repeat the formats used in Receiver, so both must change together. The last test counts
 * allocated bytes instead of comparing text.
 */
using Quibbo.Engine.Binding;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.Tests.Binding;

/// <summary>Every handler shape a template may bind, called with what the template gave, and the
/// calls a drag makes on every frame free of garbage.</summary>
public class EventBindingTests
{
    private class Receiver : Component
    {
        public readonly List<string> Calls = new();
        public void Tap() => Calls.Add("tap");
        public void Drag(PointerEventData? e) => Calls.Add(e is null ? "drag:none" : "drag:event");
        public void Count(int n) => Calls.Add("int:" + n);
        /// <summary>
        /// The invariant culture keeps 1.5 as "1.5" on a machine whose own culture writes a decimal
        /// comma.
        /// </summary>
        public void Weigh(float kg) => Calls.Add("float:" + kg.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public void Say(string word) => Calls.Add("string:" + word);
        public void Switch(bool on) => Calls.Add("bool:" + on);
        public void Show(GameObject go) => Calls.Add("object:" + go.name);
        public void Pick(Receiver other) => Calls.Add("component:" + other.gameObject.name);
        public virtual void Greet() => Calls.Add("base greet");
    }

    private sealed class Derived : Receiver
    {
        public override void Greet() => Calls.Add("derived greet");
    }

    [Fact]
    public void Each_shape_gets_its_argument()
    {
        TestWorld.WithCanvas(out var canvas);
        var r = new GameObject("R", canvas).AddComponent<Receiver>();
        var other = new GameObject("Other", canvas).AddComponent<Receiver>();
        // Drag has no bound argument and still expects "drag:event": its parameter is filled by
        // the event given to Invoke.
        var cases = new (string Method, object? Argument, string Expected)[]
        {
            ("Tap", null, "tap"),
            ("Drag", null, "drag:event"),
            ("Count", 3, "int:3"),
            ("Weigh", 2, "float:2"),          // a whole number in a template, to a float handler
            ("Weigh", 1.5f, "float:1.5"),
            ("Say", "hi", "string:hi"),
            ("Switch", true, "bool:True"),
            ("Show", other.gameObject, "object:Other"),
            ("Pick", other, "component:Other"),
        };
        foreach (var (method, argument, expected) in cases)
        {
            // One receiver serves all the cases, so the previous case's entry must go first.
            r.Calls.Clear();
            EventBinding.Create(r, method, argument).Invoke(new PointerEventData());
            Assert.Equal([expected], r.Calls);
        }
    }

    [Fact]
    public void A_handler_a_subclass_overrides_is_the_subclass_one()
    {
        TestWorld.WithCanvas(out var canvas);
        var d = new GameObject("D", canvas).AddComponent<Derived>();
        EventBinding.Create(d, "Greet").Invoke(null);
        Assert.Equal(["derived greet"], d.Calls);
    }

    [Fact]
    public void Calls_make_no_garbage()
    {
        TestWorld.WithCanvas(out var canvas);
        var r = new GameObject("R", canvas).AddComponent<Receiver>();
        // Room for 1000 entries keeps the list from growing, and so allocating, while the 100
        // measured calls add to it.
        r.Calls.Capacity = 1000;
        var drag = EventBinding.Create(r, "Drag");
        var count = EventBinding.Create(r, "Count", 7);
        var e = new PointerEventData();
        // Both bindings run once before the measurement so first-call costs stay out of it. Clear
        // then empties the list but keeps its capacity.
        drag.Invoke(e);
        count.Invoke(e);
        r.Calls.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) drag.Invoke(e);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
