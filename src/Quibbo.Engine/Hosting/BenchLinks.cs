namespace Quibbo.Engine.Hosting;

/// <summary>References inside a template, as stage scripts hold them, so a copy has something to remap.</summary>
internal sealed class BenchLinks : Component
{
    public GameObject? target;
    public RectTransform? anchor;
    public List<GameObject> items = new();
    public float offset = 100f;
}
