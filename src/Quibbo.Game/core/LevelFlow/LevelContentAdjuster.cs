namespace Quibbo.Game.Core.LevelFlow;

/// <summary>Picks a level's layout for the screen: the wide one up to a height/width ratio of 1.5, else the long one.</summary>
public class LevelContentAdjuster : Component
{
    public GameObject? longContent;
    public GameObject? wideContent;

    protected override void Start()
    {
        var screen = World.Screen;
        var ratio = (float)screen.height / screen.width;
        var wide = ratio <= 1.5f;
        longContent?.SetActive(!wide);
        wideContent?.SetActive(wide);
    }
}
