namespace Quibbo.Game.Widgets;

/// <summary>
/// The header's bulb: five seconds into a level the player has not solved, it starts to wiggle
/// as a reminder of hints. The level loader calls <see cref="NewLevelBegin"/> while the level
/// before may still count as answered, so only the wiggle itself asks whether the level is clear.
/// </summary>
public class BulbTiltAnimation : TiltAnimation
{
    public void NewLevelBegin()
    {
        StopAnimation();
        Invoke(nameof(Tilt), 5f);
    }
}
