namespace Quibbo.Game.Widgets;

/// <summary>The bulb icon that wiggles to remind the player of hints. For now it only counts level starts.</summary>
public class BulbTiltAnimation : Component
{
    /// <summary>Times a level began with this widget on screen.</summary>
    public int LevelsBegun { get; private set; }

    public void NewLevelBegin() => LevelsBegun++;
}
