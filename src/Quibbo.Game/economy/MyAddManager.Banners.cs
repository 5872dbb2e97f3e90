using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Services;

namespace Quibbo.Game.Economy;

// Banners, the medium rectangle and the rate prompt: each forwards to the ad controller when it exists.
public partial class MyAddManager
{
    /// <summary>The adaptive banner, once loaded; further requests wait until something hides it through here.</summary>
    public static void my_RequestFor_AdaptiveBanner()
    {
        Trace(nameof(my_RequestFor_AdaptiveBanner));
        if (!allowBannerCall || Ads is not { banner_Loaded: true } ads) return;
        allowBannerCall = false;
        ads.ShowAdaptiveBannerAd();
    }

    public static void my_RequestFor_HideAdaptiveBanner()
    {
        Trace(nameof(my_RequestFor_HideAdaptiveBanner));
        allowBannerCall = true;
        Ads?.HideAdaptiveBannerAd();
    }

    public static void my_RequestFor_ShowBanner()
    {
        Trace(nameof(my_RequestFor_ShowBanner));
        Ads?.ShowBannerAd();
    }

    public static void my_RequestFor_HideBanner()
    {
        Trace(nameof(my_RequestFor_HideBanner));
        Ads?.HideBannerAd();
    }

    /// <summary>The win panel's medium rectangle.</summary>
    public static void my_RequestFor_NativeBanner()
    {
        Trace(nameof(my_RequestFor_NativeBanner));
        Ads?.showNativeBannerAd();
    }

    public static void my_RequestFor_HideNativeBanner()
    {
        Trace(nameof(my_RequestFor_HideNativeBanner));
        Ads?.hideNativeBannerAd();
    }

    /// <summary>The banner kind the remote value asks for: 1 the adaptive banner, else the normal one.</summary>
    public static void my_RequestFor_RC_BannerType()
    {
        Trace(nameof(my_RequestFor_RC_BannerType));
        var type = Constant_s.RC_Banner_Type;
        DebugQZ.Log("Banner RC Value: " + type.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (type == 1)
        {
            Ads?.ShowAdaptiveBannerAd();
            DebugQZ.Log("Banner type: Adaptive ");
        }
        else
        {
            Ads?.ShowBannerAd();
            DebugQZ.Log("Banner type: Normal ");
        }
    }

    /// <summary>The platform's own review sheet (the settings panel's rate button).</summary>
    public static void my_RequestFor_NativeRateUs()
    {
        Trace(nameof(my_RequestFor_NativeRateUs));
        if (Ads is not { } ads) return;
        foreach (var c in ads.gameObject.GetComponents<Component>())
            if (c.GetType().Name == "InappReviewManager" && OptionalCall.Invoke(c, "showRateMenu")) return;
        EngineLog.Once("MyAddManager.NoReview", LogLevel.Info, "No in-app review service on the ad controller; the rate request is skipped");
    }

    /// <summary>The game's own rate dialog, through the ad controller's rate prompt.</summary>
    public static void my_RequestFor_CustomizedRateUs()
    {
        Trace(nameof(my_RequestFor_CustomizedRateUs));
        Ads?.PromptRateMenu(false);
    }

    /// <summary>Opens a copy of the rate dialog over the current screen.</summary>
    public void Show_RateUs()
    {
        if (DialogTemplates.Of(World).Get(DialogTemplates.RateUsDialog) is not { } template)
        {
            EngineLog.Once("MyAddManager.NoRateDialog", LogLevel.Warning, "No \"RateUsDialog\" template; the rate dialog is not shown");
            return;
        }
        var parent = UIPanelManager._Insance?.DialogParent?.gameObject;
        var dialog = Instantiate(template, parent);
        dialog.name = DialogTemplates.RateUsDialog;
    }
}
