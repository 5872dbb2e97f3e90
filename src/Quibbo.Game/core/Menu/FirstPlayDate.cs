using System.Globalization;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// The text form of "FisrttPlayedDate": the local date and time of the first visit with its
/// offset from UTC, in the round-trip form, so it reads back the same whatever the culture or
/// time zone becomes later.
/// </summary>
public static class FirstPlayDate
{
    public static string Format(DateTimeOffset localNow) => localNow.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date; also the culture's general form an older store may hold.
    /// False for anything else (such a date counts as none).</summary>
    public static bool TryParse(string? stored, out DateTimeOffset when)
    {
        when = default;
        if (string.IsNullOrWhiteSpace(stored)) return false;
        return DateTimeOffset.TryParseExact(stored, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out when)
               || DateTimeOffset.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out when);
    }
}
