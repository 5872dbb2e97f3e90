/*
 * Judges a tap by the device orientation at that moment: either landscape side is right, anything
 * else, such as portrait or face up, is wrong.
 */
using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>The tap only counts with the phone turned sideways.</summary>
public sealed class DPRotateSelect : BaseStage
{
    public RectTransform? rightObject;

    public override void PrepareView() { }

    public void OnTapObject()
    {
        var at = rightObject is null ? Vector2.Zero : new Vector2(rightObject.localPosition.X, rightObject.localPosition.Y);
        var o = World.Input.deviceOrientation;
        if (o is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight) AnswerRight(at);
        else AnswerWrong(at);
    }
}
