using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Rendering;

/// <summary>Line breaking and alignment factors shared by the stand-in text drawers.</summary>
public static class TextLines
{
    /// <summary>Splits at newlines, then greedily at spaces so no line passes <paramref name="fits"/>.</summary>
    public static List<string> Wrap(string text, Func<string, bool> fits)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && !fits(candidate)) { result.Add(line); line = word; }
                else line = candidate;
            }
            result.Add(line);
        }
        return result;
    }

    public static List<string> Wrap(string text, int maxChars) => Wrap(text, s => s.Length <= maxChars);

    /// <summary>Horizontal and vertical placement, 0 (left, top) to 1 (right, bottom).</summary>
    public static (float h, float v) Factors(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
