namespace Quibbo.Game.Core.Gameplay;

/// <summary>
/// The back key on the gameplay screen (Escape on the desktop): it closes the settings' panel in
/// front, or else goes back to the menu as the header's menu button does (which, like the
/// button, does nothing from the right answer until Next).
/// </summary>
public sealed class GamePlayBackKey : Component
{
    public const string BackKey = "Escape";

    protected override void Update()
    {
        if (World.Input.GetKeyDown(BackKey)) OnBack();
    }

    public void OnBack()
    {
        if (Settings.instance?.CloseTopPanel() == true) return;
        UIPanelManager._Insance?.OnClick_MainMenu();
    }
}
