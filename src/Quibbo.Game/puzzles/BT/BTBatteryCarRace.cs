using Quibbo.Game.Toolkit.Race;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// The battery race: give the right car the battery. This part holds the race itself (start every
/// car once, stop them all when the finish line has judged); the battery's boost belongs to the
/// level's own script.
/// </summary>
public sealed class BTBatteryCarRace : BaseStage
{
    public List<raceObj> raceObj_ = new();
    public bool isStarted;

    public override void PrepareView() { }

    protected override void OnEnable() => World.Time.targetFrameRate = raceObj.RaceFrameRate;

    public void OnClick_GoAllObj()
    {
        if (isStarted) return;
        isStarted = true;
        foreach (var r in raceObj_) r.Go();
    }

    public void StopAllObj()
    {
        foreach (var r in raceObj_) r.Stop();
    }
}
