using Quibbo.Engine.Assets;
using Quibbo.Engine.Templates;

namespace Quibbo.Game.Tests.Content;

/// <summary>The catalogue on disk, loaded once for the whole test run: every test that plays the real levels reads this one.</summary>
internal static class RepoLevels
{
    public static readonly Lazy<LevelCatalog> Catalog = new(() =>
    {
        ComponentTypes.Shared.AddAssembly(typeof(BaseStage).Assembly);
        var content = RepoContent.Directory;
        return LevelCatalog.Load(content, SpriteCatalog.Load(content));
    });
}
