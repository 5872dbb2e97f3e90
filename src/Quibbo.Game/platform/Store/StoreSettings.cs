/*
 * Turns the store's YAML into a product list and a purchase outcome, which the desktop store looks
 * up by product id. Current prefers settings registered with the current world and otherwise loads
 * the content file once, through LoadDefault and Parse. Parse is strict and throws FormatException
 * on a bad entry; LoadDefault turns that into a log line and empty settings, so the game still
 * starts but has nothing to sell.
 */
using System.Globalization;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Templates;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Game.Platform.Store;

/// <summary>
/// The store's settings from content/store.yaml: each product's catalogue category, store
/// identifier, kind and the price the purchase sheet shows; and what the desktop store answers
/// to Buy. A world may carry its own (tests, the monkey).
/// </summary>
public sealed class StoreSettings
{
    public const string FileName = "store.yaml";

    public sealed record Product(string Category, string Id, ProductKind Kind, string Price, bool HasTrial = false);

    /// <summary>
    /// Shared by every caller that falls back to the file, so a change to its Outcome is seen by
    /// them all. Empty settings after a failed load are kept too, and the file is not tried again.
    /// </summary>
    private static StoreSettings? _default;

    public List<Product> Products { get; init; } = new();

    /// <summary>What Buy on the desktop purchase sheet does.</summary>
    public PurchaseOutcome Outcome { get; set; } = PurchaseOutcome.Succeed;

    public Product? ForCategory(string category) => Products.FirstOrDefault(p => p.Category == category);

    /// <summary>
    /// The first match wins, since Parse accepts duplicate ids. An unknown id gives null, which the
    /// desktop store turns into an empty price and an unavailable product.
    /// </summary>
    public Product? ForId(string id) => Products.FirstOrDefault(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    public static StoreSettings Current
    {
        get
        {
            if (World.Current?.Services.Get<StoreSettings>() is { } set) return set;
            return _default ??= LoadDefault();
        }
    }

    private static StoreSettings LoadDefault()
    {
        if (Core.Startup.GameContent.File(FileName) is not { } path)
        {
            EngineLog.Once("store-file", LogLevel.Warning, $"No {FileName} in the content folder: the store sells nothing");
            return new StoreSettings();
        }
        // One faulty entry discards the whole file, not just that product, because Parse throws
        // before returning anything.
        try { return Parse(File.ReadAllText(path), path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            EngineLog.Error(e.Message);
            return new StoreSettings();
        }
    }

    /// <summary>Reads the settings text; a fault names the file and the entry.</summary>
    public static StoreSettings Parse(string yaml, string file)
    {
        YamlMappingNode? top;
        try { top = YamlText.RootMap(yaml); }
        catch (YamlDotNet.Core.YamlException e) { throw new FormatException($"{file}: {e.Message}", e); }
        var settings = new StoreSettings();
        if (top is null) return settings;
        if (top.Children.TryGetValue(new YamlScalarNode("products"), out var list) && list is YamlSequenceNode items)
        {
            var i = 0;
            foreach (var item in items)
            {
                i++;
                if (item is not YamlMappingNode map) throw new FormatException($"{file}: product {i} is not a mapping");
                // A key that is absent or not a scalar takes the fallback; without a fallback it
                // is an error. A second product lacking its id gives "product 2 has no id", as
                // counting starts at 1.
                string Get(string key, string? fallback = null) =>
                    map.Children.TryGetValue(new YamlScalarNode(key), out var v) && v is YamlScalarNode s && s.Value is { } text
                        ? text
                        : fallback ?? throw new FormatException($"{file}: product {i} has no {key}");
                var kindText = Get("kind", nameof(ProductKind.Consumable));
                if (!Enum.TryParse<ProductKind>(kindText, ignoreCase: true, out var kind))
                    throw new FormatException($"{file}: product {i}: unknown kind \"{kindText}\"");
                // Unlike kind, an unreadable trial value raises no error and counts as false.
                var trial = bool.TryParse(Get("trial", "false"), out var t) && t;
                settings.Products.Add(new Product(Get("category"), Get("id"), kind, Get("price", ""), trial));
            }
        }
        // Without this entry the outcome stays Succeed; an entry that is present but unknown is an
        // error.
        if (top.Children.TryGetValue(new YamlScalarNode("desktop"), out var d) && d is YamlMappingNode desktop
            && desktop.Children.TryGetValue(new YamlScalarNode("outcome"), out var o) && o is YamlScalarNode os)
        {
            if (!Enum.TryParse<PurchaseOutcome>(os.Value, ignoreCase: true, out var outcome))
                throw new FormatException($"{file}: unknown outcome \"{os.Value}\" (succeed, fail or pending)");
            settings.Outcome = outcome;
        }
        return settings;
    }

    internal static string Invariant(int n) => n.ToString(CultureInfo.InvariantCulture);
}
