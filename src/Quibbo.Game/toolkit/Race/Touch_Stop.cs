using System.Collections;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Race;

/// <summary>The stage of touch-to-stop races: the start button sends every racer off, a finger holds one,
/// and on the bridge level a bridge nobody holds breaks under the car.</summary>
public sealed class Touch_Stop : BaseStage
{
    public bool isStarted;
    public bool showInCenter;
    public List<raceObj> raceObj = new();
    /// <summary>Racers moved by the physics step, started and stopped with the others.</summary>
    public List<Car_Bridge> carBridges = new();
    public RectTransform? car;
    public RectTransform? bridge1;
    public RectTransform? bridge2;
    public RectTransform? wreckCar;
    public bool allowDrag = true;

    private bool _breaking;

    public override void PrepareView() { }

    public void OnClick_GoAllObj()
    {
        if (isStarted) return;
        isStarted = true;
        foreach (var r in raceObj) r.Go();
        foreach (var c in carBridges) c.Go();
    }

    public void StopAllObj()
    {
        foreach (var r in raceObj) r.Stop();
        foreach (var c in carBridges) c.Stop();
    }

    public void BridgeFail() => BreakBridge();

    public void BreakBridge()
    {
        if (_breaking) return;
        _breaking = true;
        StartCoroutine(Breaking());
    }

    private IEnumerator Breaking()
    {
        StopAllObj();
        car?.gameObject.SetActive(false);
        bridge1?.gameObject.SetActive(false);
        bridge2?.gameObject.SetActive(true);
        wreckCar?.gameObject.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        var p = wreckCar?.localPosition ?? default;
        AnswerWrong(new System.Numerics.Vector2(p.X, p.Y));
        yield return new WaitForSeconds(1f);
        ResetRace();
    }

    public void ResetRace() => UIPanelManager._Insance?.OnClick_Replay();

    public void OnDragItem(PointerEventData e)
    {
        if (allowDrag) DragRule.FreeMove(e);
    }
}
