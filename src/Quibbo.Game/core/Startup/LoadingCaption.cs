using System.Globalization;

namespace Quibbo.Game.Core.Startup;

/// <summary>The "LOADING n%" line under the splash bar and the gameplay loading bar.</summary>
public static class LoadingCaption
{
    public const string Key = "loading.percent";

    /// <summary>"LOADING 40%" in English; each language places the number and its percent sign itself.</summary>
    public static string Of(int percent)
    {
        var table = ScreenTexts.Current;
        var format = table.Contains(Key) ? table.Get(Key, GameLanguage.Current) : "LOADING {0}%";
        return TextFormat.Fill(format, GameLanguage.IsRightToLeft, percent);
    }

    /// <summary>The caption for a loaded share from 0 to 1, rounded to the nearest percent (halves to even).</summary>
    public static string OfShare(float share) => Of(RoundHalfEven(share * 100f));

    /// <summary>Nearest integer, halves to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static int RoundHalfEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
