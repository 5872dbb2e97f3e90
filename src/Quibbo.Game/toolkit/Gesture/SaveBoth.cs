using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Toolkit.Gesture;

/// <summary>
/// Touch both figures at the same time. A touch on one starts a check that looks 0.25 s later
/// whether both were touched. A finger that stays on a figure keeps it touched (and the check
/// waiting) until it lifts, so holding one figure and then touching the other counts as both at
/// once. The figures' pointer down calls <see cref="Click"/>, their pointer up <see cref="Release"/>.
/// </summary>
public class SaveBoth : BaseStage
{
    public const float Window = 0.25f;

    public bool _finish;
    public bool _isChecking;
    public bool choose1;
    public bool choose2;
    public GameObject? _result1;
    public GameObject? _result2;

    private readonly HashSet<int> _held1 = new(), _held2 = new();

    public override void PrepareView() { }

    protected override void Start() => _finish = _isChecking = choose1 = choose2 = false;

    public void Click(PointerEventData eventData)
    {
        if (_finish) return;
        switch (Receiver(eventData)?.name)
        {
            case "result1": choose1 = true; _held1.Add(eventData.pointerId); break;
            case "result2": choose2 = true; _held2.Add(eventData.pointerId); break;
        }
        if (!_isChecking) StartCoroutine(ChekingResult());
    }

    public void Release(PointerEventData eventData)
    {
        _held1.Remove(eventData.pointerId);
        _held2.Remove(eventData.pointerId);
    }

    private static GameObject? Receiver(PointerEventData e) => e.pointerPress ?? e.pointerCurrentRaycast;

    private bool Both => choose1 && choose2;

    private IEnumerator ChekingResult()
    {
        _isChecking = true;
        yield return new WaitForSeconds(Window);
        yield return new WaitWhile(() => !Both && (_held1.Count > 0 || _held2.Count > 0));
        if (Both)
        {
            _finish = true;
            _result1?.SetActive(false);
            _result2?.SetActive(true);
            AnswerRight(Vector2.Zero);
            yield break;
        }
        AnswerWrong(Vector2.Zero);
        _finish = _isChecking = choose1 = choose2 = false;
    }
}
