namespace Quibbo.Game.Economy.Ranks;

/// <summary>
/// The arithmetic of the ladder over the stored progress: 200 points make a rank, shown as a
/// percentage (points ÷ 2); a rank reached is recorded with the completed-level count of that
/// moment; ranks ahead are shown 20 completed levels apart.
/// </summary>
public static class RankProgress
{
    /// <summary>Completed levels between two ranks at 10 points a level.</summary>
    public const int LevelsPerRank = 20;

    public static int Percent(int points) => points / 2;

    /// <summary>
    /// Takes one rank off the points when they have reached <paramref name="perRank"/>: records the
    /// rank finished and its level count. The new rank index is written by the caller once the
    /// icon has turned. Returns whether a rank was finished.
    /// </summary>
    public static bool TryFinishRank(int perRank = RankingData.PointsPerRank)
    {
        if (Constant_s.ExperienceLevel < perRank) return false;
        Constant_s.ExperienceLevel -= perRank;
        var i = Constant_s.ExperienceIcon;
        var completed = Constant_s.CompletedLevel;
        if (i >= 0)
        {
            Constant_s.SetRanksArrayElement(i, true);
            Constant_s.SetLevelNoArrayElement(i, completed);
        }
        DebugQZ.LogWarning("index " + i);
        DebugQZ.LogWarning("levelno " + completed);
        return true;
    }

    /// <summary>
    /// The completed-level count at which each rank was, or will be, reached. The current rank
    /// completes at CompletedLevel − points ÷ 10 + 20; each rank after it 20 levels later.
    /// </summary>
    public static int[] UnlockLevels(int count)
    {
        var levels = new int[count];
        var c = 0;
        var r = Constant_s.ExperienceIcon;
        var done = Constant_s.RanksArray;
        var levelNo = Constant_s.LevelNoArray;
        for (var i = 0; i < count; i++)
        {
            if (i < done.Length && done[i])
            {
                c = i < levelNo.Length ? levelNo[i] : 0;
                DebugQZ.LogWarning(i + ") Rank is Unlocked at: " + c);
            }
            else if (i == r)
            {
                c = Constant_s.CompletedLevel - Constant_s.ExperienceLevel / 10 + LevelsPerRank;
                DebugQZ.LogWarning(i + ") Rank will Unlocked at: " + c);
            }
            else c += LevelsPerRank;
            levels[i] = c;
        }
        return levels;
    }
}
