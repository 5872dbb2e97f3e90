namespace Quibbo.Engine.Assets;

/// <summary>Rules for sprite keys, shared by the catalog, the validator and the import tool.</summary>
public static class SpriteKey
{
    /// <summary>
    /// A key is one or more segments joined by '/', each made of lower-case ASCII letters,
    /// digits and '_' (for example <c>animals/dog</c>, <c>numbers/7</c>).
    /// </summary>
    public static bool IsValid(string? key)
    {
        if (string.IsNullOrEmpty(key)) return false;
        var segmentLength = 0;
        foreach (var c in key)
        {
            if (c == '/')
            {
                if (segmentLength == 0) return false;
                segmentLength = 0;
                continue;
            }
            if (!(c is >= 'a' and <= 'z' or >= '0' and <= '9' or '_')) return false;
            segmentLength++;
        }
        return segmentLength > 0;
    }
}
