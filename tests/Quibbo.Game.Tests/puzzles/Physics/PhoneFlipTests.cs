/*
 * Lays a simulated phone face down, at a tilt or by screen orientation, and checks whether
 * PhoneFlipWin counts it and whether the baby stays awake. The last test checks the conversion
 * from quaternion to Euler angles by itself, without a level.
 */
using System.Numerics;
using Quibbo.Game.Puzzles.Physics;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Physics;

/// <summary>Face down counts only when the phone lies turned between 170 and 190 degrees.</summary>
public class PhoneFlipTests : FamilyLevelRun
{
    [Theory]
    [InlineData(-11f, false)]   // 169 degrees
    [InlineData(-9.5f, true)]   // 170.5
    [InlineData(9.5f, true)]    // 189.5
    [InlineData(11f, false)]    // 191
    public void Face_down_counts_from_170_to_190_degrees(float tilt, bool counts)
    {
        var host = Start("PH_SleepyBaby");
        var stage = Level.GetComponent<PhoneFlipWin>()!;
        // The tilt is added to the 180 degrees of a flipped phone. Invariant formatting keeps the
        // decimal point, since a comma as in 9,5 would split the step's list into three values.
        Play(host, $"  - tilt: [0, {tilt.ToString(System.Globalization.CultureInfo.InvariantCulture)}]\n  - flip: down\n");
        Assert.Equal(counts, stage.isFlipped);
        Assert.Equal(!counts, Level.FindChild("Awake")!.activeSelf);
        Assert.Equal(counts, Won(host, 3));
    }

    [Fact]
    public void Without_a_gyroscope_the_phone_held_upside_down_counts()
    {
        var host = Start("PH_SleepyBaby");
        var stage = Level.GetComponent<PhoneFlipWin>()!;
        // With this switched off the face-down turn is no longer read, and the UpsideDown screen
        // orientation decides instead.
        stage.gyro = false;
        Play(host, "  - flip: down\n");
        Assert.False(stage.isFlipped);
        Play(host, "  - flip: up\n  - turn: UpsideDown\n");
        Assert.True(stage.isFlipped);
        Assert.True(Won(host, 3));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 200f, 10f)]
    public void Euler_angles_read_back_the_turns_they_were_made_from(float x, float y, float z)
    {
        const float d = MathF.PI / 180f;
        // z first, then x, then y.
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * d) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * d) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * d);
        // The x turns stay well below 90 degrees, where a rotation has one plain set of angles.
        // The y of 200 shows that angles come back counted from 0 to 360 and not as -160.
        var e = DeviceAngles.EulerDegrees(q);
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }
}
