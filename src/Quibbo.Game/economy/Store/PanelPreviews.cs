using Quibbo.Game.Platform.Store;

namespace Quibbo.Game.Economy.Store;

/// <summary>
/// The store's, the pop-ups' and the ranks' panels for <c>quibbo shot --panel NAME</c>, each
/// opened the way the game opens it.
/// </summary>
public static class PanelPreviews
{
    public static void Register()
    {
        PreviewPanels.Register("Store", "the store, opened from the gameplay screen", _ => OpenStore());
        PreviewPanels.Register("Purchase", "the purchase sheet of the desktop store, for the 20-bulb pack", _ =>
        {
            OpenStore();
            Store.instance?.OnClick_20Bulb();
        });
        PreviewPanels.Register("SpinWheel", "the spin wheel pop-up of the level schedule", _ => LevelManager._Instance?.ShowSpinWheelPanel());
        PreviewPanels.Register("BonusReward", "the bonus gift boxes pop-up", _ => LevelManager._Instance?.ShowBonusReward());
        PreviewPanels.Register("SpecialOffer", "a special-offer dialog (one of two, picked at random)", _ => LevelManager._Instance?.ShowSpecialOffers());
        PreviewPanels.Register("RateUs", "the five-star rate dialog", _ => LevelManager._Instance?.LevelCallFor_RateUs());
        PreviewPanels.Register("Ranks", "the rank list of the menu (with --scene MainMenu)", _ => InMenu(m => m.OnClick_RankSelection(true)));
    }

    private static void OpenStore()
    {
        if (UIPanelManager._Insance is { } ui) ui.OnClickShopBtn(true);
        else InMenu(m => m.OnClick_Activate_StorePanel(true));
    }

    // The menu as the player finds it after the splash, the language already chosen.
    private static void InMenu(Action<MainMenu_UI> open)
    {
        if (MainMenu_UI.instance is not { } menu) return;
        Constant_s.ShowLanguagePanelOnInstall = false;
        menu.ActivateSplash(false);
        Settings.instance?.LanguagePanel?.SetActive(false);
        open(menu);
    }
}
