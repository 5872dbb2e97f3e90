/*
 * Sorts a verb's words into options and positional words, checked against the options the verb
 * declares. Parse goes through the words once, left to right, and fills the dictionary that Has,
 * Get and GetInt later read. Input that does not fit ends in a CliException whose message names
 * the problem.
 */
namespace Quibbo.Desktop.Cli;

/// <summary>
/// Parsed arguments of a verb: options by long name, plus the words that are no option. Only the
/// verb's own options are accepted, so a typo is an error instead of being silently ignored.
/// </summary>
public sealed class CliArgs
{
    /// <summary>
    /// Keyed by long name even when the alias was typed; a null value marks an option given without
    /// a value, so Has is true while Get returns null.
    /// </summary>
    private readonly Dictionary<string, string?> _values = new();

    public List<string> Positional { get; } = new();

    public bool Has(string name) => _values.ContainsKey(name);

    public string? Get(string name) => _values.TryGetValue(name, out var v) ? v : null;

    public static CliArgs Parse(IReadOnlyList<string> args, IReadOnlyList<VerbOption> options)
    {
        var result = new CliArgs();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a is "--help" or "-h") { result._values["help"] = null; continue; }
            // A lone "-" counts as a positional word.
            if (!a.StartsWith('-') || a == "-") { result.Positional.Add(a); continue; }
            string key;
            string? inline = null;
            if (a.StartsWith("--"))
            {
                key = a[2..];
                var eq = key.IndexOf('=');
                // Cuts at the first '=' only: "--json=a=b" gives key "json" and value "a=b".
                if (eq >= 0) { inline = key[(eq + 1)..]; key = key[..eq]; }
            }
            else key = a[1..];
            var opt = options.FirstOrDefault(o => o.Name == key || o.Alias == key)
                      ?? throw new CliException($"unknown option {a}");
            if (!opt.TakesValue)
            {
                if (inline is not null) throw new CliException($"--{opt.Name} takes no value");
                result._values[opt.Name] = null;
                continue;
            }
            if (inline is null)
            {
                if (i + 1 >= args.Count) throw new CliException($"--{opt.Name} needs a value");
                // Takes the next word as it stands, even one that starts with '-', and moves i
                // past it so it is not parsed again.
                inline = args[++i];
            }
            result._values[opt.Name] = inline;
        }
        return result;
    }

    /// <summary>Parses "WIDTHxHEIGHT" with both sides from 16 to 8192.</summary>
    public static (int w, int h) ParseSize(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h)
            && w is >= 16 and <= 8192 && h is >= 16 and <= 8192)
            return (w, h);
        throw new CliException($"size \"{text}\" is not WIDTHxHEIGHT (16 to 8192 each)");
    }

    public int GetInt(string name, int fallback, int min, int max)
    {
        // The fallback is returned without a range check; min and max are both allowed values.
        var v = Get(name);
        if (v is null) return fallback;
        if (!int.TryParse(v, out var n) || n < min || n > max)
            throw new CliException($"--{name} must be a whole number from {min} to {max}");
        return n;
    }
}
