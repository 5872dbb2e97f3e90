using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Quibbo.Engine.Storage;

/// <summary>
/// The preference file: a JSON object that a person can read and diff.
/// <code>
/// {
///   "format": "quibbo2-preferences",
///   "version": 1,
///   "entries": { "Bulbs": 2, "FisrttPlayedDate": "..." },
///   "checksum": "sha256:..."
/// }
/// </code>
/// A JSON number is an integer entry and a JSON string a string entry, so the two kinds survive
/// a round trip. The checksum catches damage that still parses, such as a changed digit.
/// </summary>
internal static class PreferenceFileFormat
{
    public const string FormatName = "quibbo2-preferences";
    public const int Version = 1;

    // Anything bigger is not a file this game wrote.
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static byte[] Write(PreferenceTable table)
    {
        var sorted = table.SortedEntries().ToList();
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("format", FormatName);
            w.WriteNumber("version", Version);
            w.WriteStartObject("entries");
            foreach (var (key, value) in sorted)
            {
                if (value.Kind == PreferenceKind.Int) w.WriteNumber(key, value.Number);
                else w.WriteString(key, value.Text);
            }
            w.WriteEndObject();
            w.WriteString("checksum", PreferenceChecksum.Compute(Version, sorted));
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; on failure <paramref name="problem"/> says what is wrong in a few words.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out PreferenceTable table, out string problem)
    {
        table = new PreferenceTable();
        try
        {
            return TryReadCore(bytes, table, out problem);
        }
        catch (JsonException e)
        {
            problem = $"is not valid JSON ({Shorten(e.Message)})";
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is valid JSON but not valid UTF-16 once unescaped.
            problem = $"holds unreadable text ({Shorten(e.Message)})";
        }
        table = new PreferenceTable();
        return false;
    }

    private static bool TryReadCore(ReadOnlySpan<byte> bytes, PreferenceTable table, out string problem)
    {
        if (bytes.IsEmpty) { problem = "is empty"; return false; }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        using var doc = JsonDocument.ParseValue(ref reader);
        // ParseValue stops after the first value; whatever follows it is damage too.
        if (reader.BytesConsumed < bytes.Length && !IsWhitespace(bytes[(int)reader.BytesConsumed..]))
        {
            problem = "has data after its end";
            return false;
        }

        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) { problem = "is not a JSON object"; return false; }

        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != FormatName)
        {
            problem = "is not a preference file (wrong or missing \"format\")";
            return false;
        }

        if (!root.TryGetProperty("version", out var versionElement) || !versionElement.TryGetInt32(out int version))
        {
            problem = "has no readable \"version\"";
            return false;
        }
        if (version != Version)
        {
            problem = $"has version {version}, which this build cannot read";
            return false;
        }

        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            problem = "has no \"entries\" object";
            return false;
        }

        foreach (var entry in entries.EnumerateObject())
        {
            PreferenceValue value;
            if (entry.Value.ValueKind == JsonValueKind.String)
            {
                value = PreferenceValue.Of(entry.Value.GetString()!);
            }
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int number))
            {
                value = PreferenceValue.Of(number);
            }
            else
            {
                problem = $"has entry {Quote(entry.Name)} that is neither a 32-bit integer nor a string";
                return false;
            }
            if (!table.TryAddLoaded(entry.Name, value))
            {
                problem = $"has entry {Quote(entry.Name)} twice";
                return false;
            }
        }

        if (!root.TryGetProperty("checksum", out var checksum) || checksum.ValueKind != JsonValueKind.String)
        {
            problem = "has no \"checksum\"";
            return false;
        }
        if (checksum.GetString() != PreferenceChecksum.Compute(version, table.SortedEntries()))
        {
            problem = "fails its checksum";
            return false;
        }

        problem = "";
        return true;
    }

    private static bool IsWhitespace(ReadOnlySpan<byte> rest)
    {
        foreach (byte b in rest)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return false;
        return true;
    }

    // Key names in a damaged file can be anything; keep the log line short and on one line.
    private static string Quote(string name)
    {
        var shown = new string(name.Take(60).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return "\"" + shown + (name.Length > 60 ? "..." : "") + "\"";
    }

    private static string Shorten(string message)
    {
        var firstLine = message.Split('\n')[0].Trim();
        return firstLine.Length <= 120 ? firstLine : firstLine[..120] + "...";
    }
}
