using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// The back key in the menu (Escape on the desktop): it closes the panel in front, and on the
/// bare menu asks whether to leave the game. Escape again, or Stay, keeps playing.
/// </summary>
public sealed class MenuBackKey : Component
{
    public const string BackKey = "Escape";

    public MainMenu_UI? menu;

    /// <summary>The "leave the game?" dialog.</summary>
    public GameObject? quitDialog;

    public bool IsAskingToQuit => quitDialog is { activeSelf: true };

    protected override void Update()
    {
        if (World.Input.GetKeyDown(BackKey)) OnBack();
    }

    public void OnBack()
    {
        if (IsAskingToQuit)
        {
            OnClick_StayInGame();
            return;
        }
        var m = menu is { IsDestroyed: false } ? menu : MainMenu_UI.instance;
        if (m is null || m.CloseTopPanel()) return;
        // Gameplay is already on its way in; a dialog now would be torn down half-answered.
        if (m.IsLoading) return;
        if (quitDialog is null) return;
        quitDialog.SetActive(true);
        quitDialog.GetComponentInChildren<Widgets.SimplePopupAnimation>()?.PlayAmination();
    }

    public void OnClick_StayInGame() => quitDialog?.SetActive(false);

    public void OnClick_QuitGame()
    {
        quitDialog?.SetActive(false);
        if (Device.AppLifetime(World) is { } app) app.Quit();
        else EngineLog.Warning("Quit asked for, but this host cannot close the game");
    }
}
