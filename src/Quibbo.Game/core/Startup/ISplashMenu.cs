namespace Quibbo.Game.Core.Startup;

/// <summary>
/// What the splash loader needs from the main menu controller: swapping the splash for the menu
/// and asking for the banner once the menu is up.
/// </summary>
public interface ISplashMenu
{
    /// <summary>Shows the splash in place of the menu (true), or the menu in place of the splash (false).</summary>
    void ActivateSplash(bool active);

    /// <summary>Un-mutes the music and requests the adaptive banner.</summary>
    void CallForBannerAd();
}
