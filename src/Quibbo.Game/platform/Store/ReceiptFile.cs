using System.Text.Json;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;

namespace Quibbo.Game.Platform.Store;

/// <summary>
/// The desktop store's record of purchases, kept apart from the game's progress so that a
/// reinstall of the game (or a fresh progress file) can restore what was bought for good. It is
/// one JSON file (by default "receipts.json" in the user's data folder), rewritten whole through
/// a temporary file that is flushed to disk before it replaces the old one; the previous file is
/// kept as ".bak" and read when the main one is damaged. Without a path it lives in memory.
/// </summary>
public sealed class ReceiptFile
{
    public const string FileName = "receipts.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly List<Receipt> _receipts = new();

    public ReceiptFile(string? path = null)
    {
        Path = path;
        if (path is not null) Load();
    }

    public static ReceiptFile InDataFolder() => new(System.IO.Path.Combine(DataFolder.Resolve(), FileName));

    public string? Path { get; }

    public IReadOnlyList<Receipt> All => _receipts;

    public bool Owns(string productId) => _receipts.Any(r => !r.Pending && r.ProductId == productId && r.Kind != ProductKind.Consumable);

    public void Add(Receipt receipt)
    {
        _receipts.Add(receipt);
        Save();
    }

    /// <summary>Marks a pending transaction approved; false when there is no such pending one.</summary>
    public bool Approve(string transactionId)
    {
        var i = _receipts.FindIndex(r => r.TransactionId == transactionId && r.Pending);
        if (i < 0) return false;
        _receipts[i] = _receipts[i] with { Pending = false };
        Save();
        return true;
    }

    private void Load()
    {
        foreach (var candidate in new[] { Path!, Path + ".bak" })
        {
            if (!File.Exists(candidate)) continue;
            try
            {
                var items = JsonSerializer.Deserialize<List<Receipt>>(File.ReadAllText(candidate), Json) ?? [];
                _receipts.AddRange(items.Where(r => r is { TransactionId: not null, ProductId: not null }));
                if (candidate != Path) EngineLog.Warning($"Purchase record \"{Path}\" was damaged; read the previous copy");
                return;
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
            {
                EngineLog.Warning($"Purchase record \"{candidate}\" cannot be read ({e.Message})");
            }
        }
    }

    private void Save()
    {
        if (Path is null) return;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var temp = Path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _receipts, Json);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(Path)) File.Replace(temp, Path, Path + ".bak", ignoreMetadataErrors: true);
            else File.Move(temp, Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Purchase record \"{Path}\" cannot be written ({e.Message})");
        }
    }
}
