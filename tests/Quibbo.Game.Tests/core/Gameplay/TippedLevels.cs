using Quibbo.Game.Economy;

namespace Quibbo.Game.Tests.Core.Gameplay;

/// <summary>The test levels, each with two text tips ("A3 tip 1", "A3 tip 2").</summary>
internal sealed class TippedLevels : ILevelSource
{
    private readonly TestLevels _inner = new();

    public LevelsContainer Build(World world)
    {
        var c = _inner.Build(world);
        foreach (var t in c.Levels.Concat(c.DailyPuzzleLevels))
        {
            if (t?.GetComponent<LevelLanguageBase>() is not { } texts) continue;
            texts.Hints = [.. Enumerable.Range(1, 2).Select(i => new TranslationSet([$"{t.name} tip {i}"]))];
            texts.levelHintsCount = 2;
        }
        return c;
    }
}

/// <summary>The hint panel and the rewarded videos as a player reaches them: through the buttons on screen.</summary>
internal static class Hints
{
    public const string Card = "Canvas/HintPanel/Card/";

    public static GameplayRun StartTipped(int reached = 0)
    {
        var g = new GameplayRun();
        g.World.Services.Set<ILevelSource>(new TippedLevels());
        Constant_s.ReachecMaxLevel = reached;
        Constant_s.CurrentLevel = reached;
        Constant_s.CompletedLevel = reached;
        return g.Start();
    }

    public static void Open(GameplayRun g)
    {
        g.Host.Tap(GameplayRun.Header + "HintBtn");
        g.Host.Step();
    }

    public static void Close(GameplayRun g) => g.Host.Tap(Card + "CloseBtn");

    public static string Face(int tip) => Card + "Viewport/TipsList/Tip" + tip + "/AskFace";

    public static TipDialogManager Tip(GameplayRun g, int tip) =>
        g.Ui.TipsList.Single(d => d.name == "Tip" + tip && !d.IsDestroyed).GetComponent<TipDialogManager>()!;

    /// <summary>Taps an unlock face and lets a video (if one is asked for) play to its end.</summary>
    public static void Unlock(GameplayRun g, int tip)
    {
        g.Host.Tap(Face(tip));
        g.Host.Step(2);
    }

    /// <summary>Waits out the pause between two accepted video taps.</summary>
    public static void PastVideoPause(GameplayRun g) => g.Host.RunFor(MyAddManager.VideoTapSeconds + 0.1);

    public static bool NoRewardShown => Settings.instance!.NoRewardPanel!.activeSelf;
}
