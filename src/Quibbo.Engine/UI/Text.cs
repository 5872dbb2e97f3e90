namespace Quibbo.Engine.UI;

/// <summary>A text in a rectangle. Sizes are canvas units. Right-to-left scripts are shaped and
/// laid out by the renderer; the string here is the plain text.</summary>
public sealed class Text : Graphic
{
    private string _text = "";

    public float fontSize = 64f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Wrap lines at the rectangle's width; otherwise a line runs on.</summary>
    public bool wrap = true;

    /// <summary>Shrink the size (down to <see cref="minSize"/>) until the text fits the rectangle.</summary>
    public bool bestFit;
    public float minSize = 20f;
    public float lineSpacing = 1f;

    public Text() => raycastTarget = false;

    public string text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Version++;
        }
    }

    /// <summary>Counts changes of the text, so layout caches know when to redo their work.</summary>
    public int Version { get; private set; }
}
