/*
 * Takes the first svg tag by pattern matching, without an XML parser, and reads the size from its
 * attributes. ArtImporter uses the result for a sprite's proportions, so the unit does not matter.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quibbo.ArtImport;

/// <summary>Reads the drawing size of an SVG from its root element.</summary>
public static partial class SvgSize
{
    /// <summary>Width and height from the root's viewBox, else its width and height; null when neither is there.</summary>
    public static (float Width, float Height)? Read(string svgText)
    {
        var root = RootElement().Match(svgText);
        if (!root.Success) return null;
        var tag = root.Value;
        var viewBox = Attribute(tag, "viewBox");
        if (viewBox is not null)
        {
            // The four numbers are left, top, width and height: "0 0 72 36" gives 72 by 36. A
            // malformed viewBox falls through to the width and height attributes.
            var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4 && TryNumber(parts[2], out var w) && TryNumber(parts[3], out var h))
                return (w, h);
        }
        if (TryNumber(Attribute(tag, "width"), out var width) && TryNumber(Attribute(tag, "height"), out var height))
            return (width, height);
        return null;
    }

    private static string? Attribute(string tag, string name)
    {
        // The whitespace required before the name keeps "width" from matching inside
        // "stroke-width". Values must be in double quotes.
        var m = Regex.Match(tag, $@"\s{name}\s*=\s*""([^""]*)""");
        return m.Success ? m.Groups[1].Value : null;
    }

    private static bool TryNumber(string? text, out float value)
    {
        // Accepts "48" and "48px". A percentage fails to parse, and zero or less is refused
        // because callers divide by the size.
        value = 0;
        if (text is null) return false;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0;
    }

    [GeneratedRegex(@"<svg\b[^>]*>", RegexOptions.Singleline)]
    private static partial Regex RootElement();
}
