namespace Quibbo.Game.Core.Startup;

/// <summary>The game's two scenes, by name and build index, and a preview name for pictures.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";

    /// <summary>Not a scene of the game: the menu opened on level select, for <c>quibbo shot</c>.</summary>
    public const string LevelSelect = "LevelSelect";

    /// <summary>Build index of the preview; far from the game's own, which the game loads by index.</summary>
    public const int LevelSelectPreviewIndex = 100;

    /// <summary>Registers "MainMenu" (build index 0) and "GamePlay" (build index 1) with the world, and the preview.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(MainMenu, 0, MainMenuScene.Build);
        world.Scenes.Register(GamePlay, 1, GamePlayScene.Build);
        world.Scenes.Register(LevelSelect, LevelSelectPreviewIndex, MainMenuScene.BuildLevelSelect);
    }
}
