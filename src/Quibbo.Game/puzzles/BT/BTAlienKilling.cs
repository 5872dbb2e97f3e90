using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Zap the real aliens as they pop up. Each one bobs up and down for ever at its own pace and can
/// be hit only from the moment it starts rising until it is down again: while it waits at the
/// bottom of its hole it is out of reach. Hitting one that is not an
/// alien (not tagged "Right") starts the level over; the last alien needed wins.
/// </summary>
public sealed class BTAlienKilling : BaseStage
{
    public RectTransform[] tapObjects = [];
    public float moveOffset = 50f;
    public RectTransform? laser;
    public int TotalRightObject;
    public int CheckObjCount;
    public bool isCompleted;

    public override void PrepareView() { }

    protected override void Start() => StartCoroutine(Begin());

    private IEnumerator Begin()
    {
        var startTime = World.Random.Range(0.5f, 1f);
        foreach (var alien in tapObjects)
        {
            yield return new WaitForSeconds(startTime);
            StartCoroutine(Bob(alien));
        }
    }

    private IEnumerator Bob(RectTransform alien)
    {
        yield return Animate.LocalMoveY(alien, alien.localPosition.Y + moveOffset, World.Random.Range(0.5f, 1.5f)).Wait();
        while (!isCompleted && alien.gameObject.activeSelf)
        {
            // Down: a pause, then the way down, and out of reach at the bottom.
            var t = World.Random.Range(0.5f, 1.5f);
            yield return new WaitForSeconds(t);
            if (isCompleted || !alien.gameObject.activeSelf) yield break;
            yield return Animate.LocalMoveY(alien, alien.localPosition.Y - moveOffset, t).Wait();
            Reachable(alien, false);
            // Up: a pause down in the hole out of reach, then within reach again as it rises.
            t = World.Random.Range(0.5f, 1.5f);
            yield return new WaitForSeconds(t);
            if (isCompleted || !alien.gameObject.activeSelf) yield break;
            Reachable(alien, true);
            yield return Animate.LocalMoveY(alien, alien.localPosition.Y + moveOffset, t).Wait();
        }
    }

    private static void Reachable(RectTransform alien, bool on)
    {
        if (alien.gameObject.GetComponent<Image>() is { } image) image.raycastTarget = on;
    }

    public void OnTapObject(int tapIndex)
    {
        if (tapIndex < 0 || tapIndex >= tapObjects.Length) return;
        var alien = tapObjects[tapIndex];
        if (laser is not null) laser.position = new Vector3(alien.position.X, laser.position.Y, laser.position.Z);
        var at = GameHelper.ToCanvasPoint(GameHelper.CanvasToScreenPoint(alien));
        Animate.Kill(alien.gameObject);
        alien.gameObject.SetActive(false);
        if (!alien.gameObject.CompareTag("Right"))
        {
            this.WrongAndRestart(at);
            return;
        }
        if (isCompleted) return;
        CheckObjCount++;
        if (CheckObjCount < TotalRightObject) return;
        isCompleted = true;
        this.DeclareRightSoon();
    }
}
