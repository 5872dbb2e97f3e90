namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>Why a load or a show failed.</summary>
public enum AdErrorCode
{
    Unspecified,
    NoFill,
    NetworkError,
    NetworkTimeout,
    NotInitialized,
    AdNotReady,
    DisplayFailed,
}
