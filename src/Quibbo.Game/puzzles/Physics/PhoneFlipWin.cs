using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// Turn the phone over: with a gyroscope the phone must lie face down, turned between 170 and
/// 190 degrees about its long axis; without one (or when <see cref="isFlippingLvl"/> is off) the
/// phone held upside down counts. Then the wrong picture gives way to the right one.
/// </summary>
public sealed class PhoneFlipWin : BaseStage
{
    public bool isFlipped;
    public GameObject? wrongObject, rightObject;
    public bool isCompleted;
    public bool isFlippingLvl = true;

    /// <summary>Whether the device has a gyroscope. The desktop's device panel always gives an attitude.</summary>
    public bool gyro = true;

    /// <summary>A half turn about z, applied before the attitude is read.</summary>
    public Quaternion rot = Quaternion.Identity;

    public override void PrepareView() { }

    protected override void Start()
    {
        if (gyro) rot = new Quaternion(0, 0, 1, 0);
    }

    protected override void Update()
    {
        if (isCompleted) return;
        var input = World.Input;
        if (isFlippingLvl && gyro)
        {
            var y = DeviceAngles.EulerDegrees(input.gyroAttitude * rot).Y;
            if (y is < 170f or > 190f)
            {
                isFlipped = false;
                return;
            }
        }
        else if (input.deviceOrientation != DeviceOrientation.PortraitUpsideDown) return;
        isFlipped = true;
        isCompleted = true;
        wrongObject?.SetActive(false);
        rightObject?.SetActive(true);
        StartCoroutine(Declare());
    }

    private IEnumerator Declare()
    {
        yield return new WaitForSeconds(1f);
        AnswerRight(StageRestart.Local(rightObject?.transform));
    }
}
