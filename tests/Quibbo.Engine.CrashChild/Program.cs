using Quibbo.Engine.Storage;

// Usage: Quibbo.Engine.CrashChild <prefs file> <keys per generation>
//
// Each generation g rewrites every key so that a reader can tell a whole generation from a
// mixed one: "gen" = g, "i<k>" = g * 1000 + k, "s<k>" = "g<g>/k<k>" plus a tail whose length
// varies with g so the file size changes from save to save. It prints "saved <g>" after each
// save; the parent kills it at a moment of its choosing.
if (args.Length != 2 || !int.TryParse(args[1], out int keys) || keys < 1)
{
    Console.Error.WriteLine("usage: Quibbo.Engine.CrashChild <prefs file> <keys per generation>");
    return 2;
}

var store = FilePreferenceStore.Open(args[0]);
if (store.LoadOutcome is not (PreferenceLoadOutcome.Fresh or PreferenceLoadOutcome.Loaded))
{
    Console.Out.WriteLine($"bad-open {store.LoadOutcome}");
    return 3;
}

int generation = store.GetInt("gen", 0);
while (true)
{
    generation++;
    for (int k = 0; k < keys; k++)
    {
        store.SetInt($"i{k}", generation * 1000 + k);
        store.SetString($"s{k}", $"g{generation}/k{k}/" + new string('x', generation % 37));
    }
    store.SetInt("gen", generation);
    store.Save();
    Console.Out.WriteLine($"saved {generation}");
    Console.Out.Flush();
}
