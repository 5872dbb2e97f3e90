namespace Quibbo.Engine.Storage;

/// <summary>Reading one of the store's files and putting a damaged one aside.</summary>
internal static class PreferenceFileSet
{
    internal readonly record struct Candidate(PreferenceTable? Table, byte[]? Bytes, string? Problem)
    {
        public bool IsGood => Table is not null;
        public bool IsMissing => Table is null && Bytes is null && Problem is null;
    }

    /// <summary>Reads and checks <paramref name="path"/>.</summary>
    public static Candidate Read(string path)
    {
        var raw = ReadBytes(path);
        if (raw.Bytes is null) return raw;
        return PreferenceFileFormat.TryRead(raw.Bytes, out var table, out string problem)
            ? new Candidate(table, raw.Bytes, null)
            : new Candidate(null, null, problem);
    }

    /// <summary>
    /// Whether <paramref name="path"/> is whole. Bytes equal to <paramref name="knownGood"/> are
    /// the file this process last read or wrote, and need no parse.
    /// </summary>
    public static bool IsGood(string path, byte[]? knownGood)
    {
        var raw = ReadBytes(path);
        if (raw.Bytes is null) return false;
        if (knownGood is not null && raw.Bytes.AsSpan().SequenceEqual(knownGood)) return true;
        return PreferenceFileFormat.TryRead(raw.Bytes, out _, out _);
    }

    // Bytes set: read; Problem set: unreadable; neither: missing.
    private static Candidate ReadBytes(string path)
    {
        try
        {
            if (!File.Exists(path)) return new Candidate(null, null, null);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > PreferenceFileFormat.MaxFileBytes)
                return new Candidate(null, null, $"is too large ({stream.Length} bytes)");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return new Candidate(null, bytes, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Candidate(null, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Candidate(null, null, $"could not be read ({e.Message})");
        }
    }

    /// <summary>Renames a damaged file to the first free <c>.damaged-N</c> name; null when that fails.</summary>
    public static string? MoveAside(string path)
    {
        for (int n = 1; n < 10_000; n++)
        {
            string target = $"{path}.damaged-{n}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                // Taken between the check and the move; try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>The log-line tail saying where a damaged file went.</summary>
    public static string Kept(string? aside) =>
        aside is null ? " (it could not be moved aside)" : $" (kept as \"{aside}\")";
}
