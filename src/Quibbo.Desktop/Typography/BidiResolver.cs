using System.Buffers;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// Resolves embedding levels for one paragraph: enough for Arabic sentences that hold Latin
/// words and numbers, for Latin sentences that quote Arabic, and for isolates (LRI, RLI, FSI
/// up to PDI), which the game puts around numbers and fixed prefixes in right-to-left texts so
/// they neither flip their neighbours nor the paragraph. An isolate's content is resolved as a
/// paragraph of its own one level up; outside it counts as one neutral.
/// Levels are per UTF-16 unit; the low half of a surrogate pair copies the high half.
/// </summary>
internal static class BidiResolver
{
    /// <summary>The paragraph runs right to left when its first strong character outside isolates is right-to-left.</summary>
    public static int ParagraphLevel(string text, int start, int length) => FirstStrong(text, start, start + length) ?? 0;

    static int? FirstStrong(string text, int from, int to)
    {
        int depth = 0;
        for (int i = from; i < to; i++)
        {
            var c = UnicodeInfo.BidiClassOf(UnicodeInfo.CodepointAt(text, i));
            if (c is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI) depth++;
            else if (c == BidiClass.PDI && depth > 0) depth--;
            else if (depth == 0 && c == BidiClass.L) return 0;
            else if (depth == 0 && c == BidiClass.R) return 1;
        }
        return null;
    }

    public static byte[] Resolve(string text, int start, int length, int paragraphLevel)
    {
        var levels = new byte[length];
        Resolve(text, start, length, paragraphLevel, levels);
        return levels;
    }

    /// <summary>As above, into <paramref name="levels"/> (at least <paramref name="length"/> long);
    /// the working arrays come from the shared pool, so laying out a new text allocates nothing here.</summary>
    public static void Resolve(string text, int start, int length, int paragraphLevel, Span<byte> levels)
    {
        var rented = ArrayPool<BidiClass>.Shared.Rent(Math.Max(1, length));
        var cls = rented.AsSpan(0, length);
        for (int i = 0; i < length; i++)
        {
            if (char.IsLowSurrogate(text[start + i]) && i > 0) { cls[i] = cls[i - 1]; continue; }
            cls[i] = UnicodeInfo.BidiClassOf(UnicodeInfo.CodepointAt(text, start + i));
        }
        ResolveSequence(text, start, cls, 0, length, paragraphLevel, levels);
        ArrayPool<BidiClass>.Shared.Return(rented);
    }

    /// <summary>Resolves positions [from, to) as one isolating sequence at <paramref name="level"/>, isolates inside it recursively.</summary>
    static void ResolveSequence(string text, int start, ReadOnlySpan<BidiClass> all, int from, int to, int level, Span<byte> levels)
    {
        var positionsArray = ArrayPool<int>.Shared.Rent(Math.Max(1, to - from));
        int count = 0;
        for (int i = from; i < to; i++)
        {
            positionsArray[count++] = i;
            if (all[i] is not (BidiClass.LRI or BidiClass.RLI or BidiClass.FSI)) continue;
            int close = MatchingPdi(all, i, to);
            int inner = all[i] switch
            {
                BidiClass.LRI => 0,
                BidiClass.RLI => 1,
                _ => FirstStrong(text, start + i + 1, start + close) ?? 0,
            };
            // The next level above this one with the isolate's direction.
            int innerLevel = level + 1 + (((level + 1) & 1) == inner ? 0 : 1);
            ResolveSequence(text, start, all, i + 1, close, innerLevel, levels);
            if (close < to) positionsArray[count++] = close;
            i = close;
        }
        var positions = positionsArray.AsSpan(0, count);
        var clsArray = ArrayPool<BidiClass>.Shared.Rent(Math.Max(1, count));
        var cls = clsArray.AsSpan(0, count);
        for (int k = 0; k < cls.Length; k++)
            cls[k] = all[positions[k]] is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI ? BidiClass.ON : all[positions[k]];
        ResolveClasses(cls, (level & 1) == 1 ? BidiClass.R : BidiClass.L);
        for (int k = 0; k < cls.Length; k++)
        {
            int up = (level & 1, cls[k]) switch
            {
                (0, BidiClass.R) => 1,
                (0, BidiClass.AN or BidiClass.EN) => 2,
                (0, _) => 0,
                (_, BidiClass.L or BidiClass.EN or BidiClass.AN) => 1,
                _ => 0,
            };
            levels[positions[k]] = (byte)(level + up);
        }
        ArrayPool<BidiClass>.Shared.Return(clsArray);
        ArrayPool<int>.Shared.Return(positionsArray);
    }

    static int MatchingPdi(ReadOnlySpan<BidiClass> cls, int initiator, int to)
    {
        int depth = 0;
        for (int j = initiator + 1; j < to; j++)
        {
            if (cls[j] is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI) depth++;
            else if (cls[j] == BidiClass.PDI && depth-- == 0) return j;
        }
        return to;
    }

    /// <summary>The weak and neutral rules over one sequence; what is left is L, R, EN or AN.</summary>
    static void ResolveClasses(Span<BidiClass> cls, BidiClass sos)
    {
        int length = cls.Length;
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
    }

    static BidiClass StrongDirection(BidiClass c) => c is BidiClass.L ? BidiClass.L : BidiClass.R;

    /// <summary>
    /// Visual order of items with the given levels: from the highest level down to the lowest
    /// odd one, every maximal stretch at or above that level is reversed.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<byte> levels)
    {
        var copy = new byte[levels.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = levels[i];
        var order = new int[copy.Length];
        VisualOrder(copy, order);
        return order;
    }

    /// <summary>As above, into <paramref name="order"/> (as long as <paramref name="levels"/>).</summary>
    public static void VisualOrder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        for (int i = 0; i < order.Length; i++) order[i] = i;
        if (order.Length == 0) return;
        int max = 0, minOdd = int.MaxValue;
        foreach (var l in levels)
        {
            if (l > max) max = l;
            if ((l & 1) == 1 && l < minOdd) minOdd = l;
        }
        if (minOdd == int.MaxValue) return;
        for (int level = max; level >= minOdd; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level) continue;
                int j = i;
                while (j < order.Length && levels[order[j]] >= level) j++;
                order.Slice(i, j - i).Reverse();
                i = j;
            }
        }
    }
}
