namespace Quibbo.Game.Core;

/// <summary>What the level select tells the level loader: the player chose a level there, and which.</summary>
public class LevelNode_UI : Component
{
    public static bool comingfromlevelSelection;

    /// <summary>The 1-based number of the chosen level.</summary>
    public static int levelnofromlevelSelection;
}
