using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Templates;

namespace Quibbo.Game.Core.LevelFlow;

/// <summary>
/// The level templates on disk and the orderings that name them: the gameplay scene's source of
/// levels, and what <c>quibbo validate</c> checks.
/// </summary>
public sealed class LevelCatalog : ILevelSource
{
    public const string OrderingsFile = "orderings.yaml";

    private LevelCatalog(string levelsDir, TemplateLibrary library, LevelOrderings orderings)
    {
        LevelsDirectory = levelsDir;
        Library = library;
        Orderings = orderings;
    }

    public string LevelsDirectory { get; }
    public TemplateLibrary Library { get; }
    public LevelOrderings Orderings { get; }

    /// <summary>Loads every template under content/levels and the orderings file. Never throws for bad content.</summary>
    public static LevelCatalog Load(string contentDir, SpriteCatalog? sprites = null)
    {
        var levels = Path.Combine(contentDir, "levels");
        var options = new TemplateLoadOptions
        {
            SpriteExists = sprites is null ? null : sprites.Contains,
        };
        var library = TemplateLibrary.Load(levels, options, displayRoot: ShownPath.Of(levels));
        // The texts block of each file belongs to the level's language component.
        foreach (var r in library.Results)
            r.Root?.GetComponent<LevelLanguageBase>()?.SetTexts(r.Texts);
        var orderingsPath = Path.Combine(contentDir, OrderingsFile);
        var orderings = LevelOrderings.Load(orderingsPath, ShownPath.Of(orderingsPath));
        return new LevelCatalog(levels, library, orderings);
    }

    /// <summary>Every fault: broken templates, names the orderings cannot find, short lists.</summary>
    public List<string> Faults()
    {
        var faults = Library.Validate().Select(f => f.ToString()).ToList();
        faults.AddRange(Orderings.Faults);
        var file = Path.Combine("content", OrderingsFile);
        foreach (var list in LevelOrderings.ListNames)
        {
            var names = Orderings[list];
            var want = list == "DailyPuzzleLevels" ? Const_Var.ActualDailyPuzzles : Const_Var.ActualRealLevels_LevelNodeUI;
            if (names.Count < want) faults.Add($"{file}: {list}: {names.Count} entries, needs {want}");
            foreach (var missing in names.Distinct().Where(n => !Library.Contains(n)))
                faults.Add($"{file}: {list}: no template named \"{missing}\"");
        }
        return faults;
    }

    /// <summary>One line per list: entries and distinct templates.</summary>
    public IEnumerable<string> Summary() => LevelOrderings.ListNames.Select(list =>
        $"{list}: {Orderings[list].Count} entries, {Orderings[list].Distinct().Count()} distinct templates");

    public LevelsContainer Build(World world) => new()
    {
        Levels = Resolve("Levels"),
        Levels2 = Resolve("Levels2"),
        Levels3 = Resolve("Levels3"),
        DailyPuzzleLevels = Resolve("DailyPuzzleLevels"),
    };

    private GameObject?[] Resolve(string list) => Orderings[list].Select(n => Library.Template(n)).ToArray();

    /// <summary>A source that serves one template in every slot: for solving or showing one level.</summary>
    public ILevelSource Single(string templateName)
    {
        var t = Library.Template(templateName);
        return new FixedSource(new LevelsContainer
        {
            Levels = Enumerable.Repeat(t, Const_Var.ActualRealLevels_LevelNodeUI).ToArray(),
            Levels2 = Enumerable.Repeat(t, Const_Var.ActualRealLevels_LevelNodeUI).ToArray(),
            Levels3 = Enumerable.Repeat(t, Const_Var.ActualRealLevels_LevelNodeUI).ToArray(),
            DailyPuzzleLevels = Enumerable.Repeat(t, Const_Var.ActualDailyPuzzles).ToArray(),
        });
    }

    private sealed class FixedSource(LevelsContainer container) : ILevelSource
    {
        public LevelsContainer Build(World world) => container;
    }
}
