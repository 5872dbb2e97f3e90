using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>Turn the phone: to landscape left, or (with <see cref="turnRight"/> off) upside down.</summary>
public sealed class BTTurnRight : BaseStage
{
    public bool turnRight = true;
    public bool UpsideDown;

    public override void PrepareView() { }

    protected override void Update()
    {
        var o = World.Input.deviceOrientation;
        if (turnRight ? o == DeviceOrientation.LandscapeLeft : UpsideDown && o == DeviceOrientation.PortraitUpsideDown)
            AnswerRight(Vector2.Zero);
    }
}
