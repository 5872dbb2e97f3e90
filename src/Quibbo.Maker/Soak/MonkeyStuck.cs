using System.Globalization;

namespace Quibbo.Maker.Soak;

/// <summary>A stretch of a monkey run in which no input could reach anything on the screen.</summary>
public sealed record MonkeyStuck(string Screen, double FromSecond, double Seconds, string Why)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Screen} from {FromSecond:0.0} s for {Seconds:0.0} s: {Why}");
}
