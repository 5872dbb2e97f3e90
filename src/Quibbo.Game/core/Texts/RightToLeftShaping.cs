using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// Marks a text widget as holding a right-to-left text and hands it its text. The text stays in
/// logical order: the renderer shapes and orders Arabic itself, at every length, so nothing here
/// may reverse or pre-join letters (doing so would shape the text twice).
/// </summary>
public sealed class RightToLeftShaping : Component
{
    /// <summary>The widget written; the text on the same object when unset.</summary>
    public Text? target;

    /// <summary>The last text handed over, in logical order.</summary>
    public string inputText = "";

    public void Shape()
    {
        var t = target ?? GetComponent<Text>();
        if (t is not null) t.text = inputText;
    }

    /// <summary>Writes <paramref name="text"/> into <paramref name="widget"/>; in Arabic, through the widget's shaping component.</summary>
    public static void Write(Text widget, string text)
    {
        if (!GameLanguage.IsArabic)
        {
            widget.text = text;
            return;
        }
        var shaper = widget.GetComponent<RightToLeftShaping>() ?? widget.gameObject.AddComponent<RightToLeftShaping>();
        shaper.target ??= widget;
        shaper.inputText = text;
        shaper.Shape();
    }
}
