namespace Quibbo.Game.Services.Ads;

/// <summary>The banner kinds; NATIVE is the medium rectangle.</summary>
public enum BannerAdTypes
{
    BANNER = 0,
    ADAPTIVE = 1,
    NATIVE = 2,
}
