namespace Quibbo.Game.Economy.Daily;

/// <summary>
/// The fixed daily track: one day node per daily puzzle, and after every third day a gift that
/// the third day's puzzle pays. Rows of three days and their gift read as a week-like calendar.
/// The k-th rewarded day comes before gift k, as the reward numbering needs.
/// </summary>
public static class DailyTrack
{
    public const int DaysPerGift = 3;

    public static List<DailyPuzzleData> Default(int days = Const_Var.ActualDailyPuzzles)
    {
        var list = new List<DailyPuzzleData>();
        var gifts = 0;
        for (var day = 1; day <= days; day++)
        {
            var rewarded = day % DaysPerGift == 0;
            list.Add(DailyPuzzleData.Day(day, rewarded));
            if (rewarded) list.Add(DailyPuzzleData.Gift(++gifts));
        }
        return list;
    }
}
