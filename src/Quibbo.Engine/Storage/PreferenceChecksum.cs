using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quibbo.Engine.Storage;

/// <summary>
/// Hashes the entries themselves rather than the file's text, so the check does not depend on
/// how a JSON writer chooses to escape characters; only the stored keys and values count.
/// </summary>
internal static class PreferenceChecksum
{
    public const string Prefix = "sha256:";

    public static string Compute(int version, IEnumerable<KeyValuePair<string, PreferenceValue>> sortedEntries)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        AddText(hash, PreferenceFileFormat.FormatName);
        AddInt(hash, version);
        foreach (var (key, value) in sortedEntries)
        {
            hash.AppendData([(byte)value.Kind]);
            AddText(hash, key);
            if (value.Kind == PreferenceKind.Int) AddInt(hash, value.Number);
            else AddText(hash, value.Text!);
        }
        return Prefix + Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static void AddInt(IncrementalHash hash, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        hash.AppendData(bytes);
    }

    // Length-prefixed so that no two different entry lists hash the same byte stream.
    private static void AddText(IncrementalHash hash, string text)
    {
        AddInt(hash, text.Length);
        hash.AppendData(Encoding.Unicode.GetBytes(text));
    }
}
