using System.Globalization;
using Quibbo.Engine.Localization;

namespace Quibbo.Game.Tests.Core.Texts;

internal static class Languages
{
    /// <summary>Gives the game a localization package (none is set by default) and makes <paramref name="language"/> current.</summary>
    public static LocalizationSettings Use(GameplayRun g, string language)
    {
        var package = new LocalizationSettings(g.Store, CultureInfo.InvariantCulture);
        g.World.Services.Set(package);
        package.SetLanguage(language);
        return package;
    }
}
