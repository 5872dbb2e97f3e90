using System.Globalization;

namespace Quibbo.Game.Toolkit.Entry;

/// <summary>The digit string of a code entry: digits append while the entry is no longer than the
/// limit; a lone "0" (what the clear key leaves) is replaced by the next digit.</summary>
public static class DigitEntry
{
    public static string Append(string entry, int num, int limit)
    {
        if (entry.Length > limit) return entry;
        if (entry == "0") entry = "";
        return entry + num.ToString(CultureInfo.InvariantCulture);
    }

    public static string Clear(string entry) => entry.Length == 0 ? entry : "0";
}
