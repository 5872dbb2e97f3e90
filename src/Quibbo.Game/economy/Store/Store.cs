using System.Globalization;
using Quibbo.Engine.UI;
using Quibbo.Game.Services;

namespace Quibbo.Game.Economy.Store;

/// <summary>
/// The store panel (in the menu and in gameplay): bulb packs, the two offers, ads removed, one
/// free bulb for a video, and the balance. Purchases go through the reward facade; it calls
/// back here when the store confirmed one.
/// </summary>
public class Store : Component, IBulbStore
{
    private static Store? _instance;

    public static Store? instance => LiveInstance.InCurrentWorld(_instance);

    /// <summary>This store lives in the gameplay scene (set each time it opens).</summary>
    public bool isGameplayScene;

    public GameObject? mainmenu;
    public GameObject? removeAddBtn;
    public GameObject?[] inAppBtns = [];
    public Text? coinsText;

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void OnEnable()
    {
        SetSceneIndex(UIPanelManager._Insance is not null);
        DisableStore_RemoveADS_Button();
        SetCoinsText();
    }

    public void DisableStore_RemoveADS_Button()
    {
        if (Constant_s.IsRemovedADS) removeAddBtn?.SetActive(false);
    }

    public void SetCoinsText()
    {
        if (coinsText is not null) coinsText.text = TextFormat.Count(Constant_s.Bulbs);
    }

    public void SetSceneIndex(bool active) => isGameplayScene = active;

    public bool Check_isGameplayScene() => isGameplayScene;

    public void OnClick_RemoveAds() => MyAddManager.my_RequestFor_RemoveADS();

    public void OnClick_1Bulb_VR()
    {
        MyAddManager.myCurrent_Reward = MyRewards.StoreBulb;
        MyAddManager.my_RequestFor_RewardedAdd();
    }

    public void OnClick_10Bulb() => MyAddManager.my_RequestFor_Bulbs10();
    public void OnClick_20Bulb() => MyAddManager.my_RequestFor_Bulbs20();
    public void OnClick_40Bulb() => MyAddManager.my_RequestFor_Bulbs40();
    public void OnClick_CoolestOffer() => MyAddManager.my_RequestFor_CoolestOfferFromStore();
    public void OnClick_BestOffer() => MyAddManager.my_RequestFor_BestOfferFromStore();

    public void OnVR_GiveBulb_Scene()
    {
        Constant_s.Bulbs += 1;
        SetCoinsText();
        RefreshBalances();
    }

    public void Give_and_Update_Bulbs(int no)
    {
        Constant_s.Bulbs += no;
        RefreshBalances();
    }

    // The balance shows in the gameplay header and on the menu's store button as well.
    private void RefreshBalances()
    {
        if (isGameplayScene) UIPanelManager._Insance?.UpdateTips();
        MainMenu_UI.instance?.SetCoinsText();
    }

    public void RemoveADS()
    {
        AdController.instance?.HideBannerAd();
        Quibbo.Engine.Storage.Prefs.SetInt(MyAddManager.AdsKey, 0);
        Quibbo.Engine.Storage.Prefs.Save();
        Constant_s.IsRemovedADS = true;
        Settings.instance?.DisableRemoveADS_Buttons();
        DisableStore_RemoveADS_Button();
    }
}
