namespace Quibbo.Desktop.Typography;

/// <summary>
/// Resolves embedding levels for one paragraph without explicit embeddings: enough for Arabic
/// sentences that hold Latin words and numbers, and for Latin sentences that quote Arabic.
/// Levels are per UTF-16 unit; the low half of a surrogate pair copies the high half.
/// </summary>
internal static class BidiResolver
{
    /// <summary>The paragraph runs right to left when its first strong character is right-to-left.</summary>
    public static int ParagraphLevel(string text, int start, int length)
    {
        for (int i = start; i < start + length; i++)
        {
            var c = UnicodeInfo.BidiClassOf(UnicodeInfo.CodepointAt(text, i));
            if (c == BidiClass.L) return 0;
            if (c == BidiClass.R) return 1;
        }
        return 0;
    }

    public static byte[] Resolve(string text, int start, int length, int paragraphLevel)
    {
        var cls = new BidiClass[length];
        for (int i = 0; i < length; i++)
        {
            if (char.IsLowSurrogate(text[start + i]) && i > 0) { cls[i] = cls[i - 1]; continue; }
            cls[i] = UnicodeInfo.BidiClassOf(UnicodeInfo.CodepointAt(text, start + i));
        }
        var sos = paragraphLevel == 1 ? BidiClass.R : BidiClass.L;

        // Marks take the class of what they sit on.
        for (int i = 0; i < length; i++)
            if (cls[i] == BidiClass.NSM) cls[i] = i == 0 ? sos : cls[i - 1] is BidiClass.WS ? BidiClass.ON : cls[i - 1];

        // Digits after Arabic letters are Arabic numbers; after Latin letters they are plain letters.
        var lastStrong = sos;
        for (int i = 0; i < length; i++)
        {
            if (cls[i] is BidiClass.L or BidiClass.R) lastStrong = cls[i];
            else if (cls[i] == BidiClass.EN && lastStrong == BidiClass.R) cls[i] = BidiClass.AN;
        }

        // One separator between two numbers of the same kind joins them ("1.5", "10:30").
        for (int i = 1; i + 1 < length; i++)
        {
            if (cls[i - 1] == BidiClass.EN && cls[i + 1] == BidiClass.EN && cls[i] is BidiClass.ES or BidiClass.CS)
                cls[i] = BidiClass.EN;
            else if (cls[i - 1] == BidiClass.AN && cls[i + 1] == BidiClass.AN && cls[i] == BidiClass.CS)
                cls[i] = BidiClass.AN;
        }

        // Percent and currency signs next to a number belong to it.
        for (int i = 0; i < length; i++)
        {
            if (cls[i] != BidiClass.ET) continue;
            int j = i;
            while (j < length && cls[j] == BidiClass.ET) j++;
            bool touchesNumber = (i > 0 && cls[i - 1] == BidiClass.EN) || (j < length && cls[j] == BidiClass.EN);
            for (int k = i; k < j; k++) cls[k] = touchesNumber ? BidiClass.EN : BidiClass.ON;
            i = j - 1;
        }
        for (int i = 0; i < length; i++)
            if (cls[i] is BidiClass.ES or BidiClass.CS) cls[i] = BidiClass.ON;

        lastStrong = sos;
        for (int i = 0; i < length; i++)
        {
            if (cls[i] is BidiClass.L or BidiClass.R) lastStrong = cls[i];
            else if (cls[i] == BidiClass.EN && lastStrong == BidiClass.L) cls[i] = BidiClass.L;
        }

        // Neutrals between two runs of one direction take it; otherwise the paragraph's.
        for (int i = 0; i < length; i++)
        {
            if (cls[i] is not (BidiClass.WS or BidiClass.ON)) continue;
            int j = i;
            while (j < length && cls[j] is BidiClass.WS or BidiClass.ON) j++;
            var before = i == 0 ? sos : StrongDirection(cls[i - 1]);
            var after = j == length ? sos : StrongDirection(cls[j]);
            var resolved = before == after ? before : sos;
            for (int k = i; k < j; k++) cls[k] = resolved;
            i = j - 1;
        }

        var levels = new byte[length];
        for (int i = 0; i < length; i++)
        {
            levels[i] = (paragraphLevel, cls[i]) switch
            {
                (0, BidiClass.R) => 1,
                (0, BidiClass.AN or BidiClass.EN) => 2,
                (0, _) => 0,
                (_, BidiClass.L or BidiClass.EN or BidiClass.AN) => 2,
                _ => 1,
            };
        }
        return levels;
    }

    static BidiClass StrongDirection(BidiClass c) => c is BidiClass.L ? BidiClass.L : BidiClass.R;

    /// <summary>
    /// Visual order of items with the given levels: from the highest level down to the lowest
    /// odd one, every maximal stretch at or above that level is reversed.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<byte> levels)
    {
        var order = new int[levels.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        if (order.Length == 0) return order;
        int max = levels.Max(), minOdd = int.MaxValue;
        foreach (var l in levels) if ((l & 1) == 1 && l < minOdd) minOdd = l;
        if (minOdd == int.MaxValue) return order;
        for (int level = max; level >= minOdd; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level) continue;
                int j = i;
                while (j < order.Length && levels[order[j]] >= level) j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        return order;
    }
}
