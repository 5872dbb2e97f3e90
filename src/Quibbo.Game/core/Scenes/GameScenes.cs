namespace Quibbo.Game.Core.Scenes;

/// <summary>The game's two scenes, by name and build index.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";

    /// <summary>Registers "MainMenu" (build index 0) and "GamePlay" (build index 1) with the world.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(MainMenu, 0, MainMenuScene.Build);
        world.Scenes.Register(GamePlay, 1, GamePlayScene.Build);
    }
}
