namespace Quibbo.Game.Platform.Store;

/// <summary>What the desktop store answers to Buy (a setting, so tests and the monkey can see every path).</summary>
public enum PurchaseOutcome
{
    /// <summary>The purchase goes through.</summary>
    Succeed,

    /// <summary>The payment is declined.</summary>
    Fail,

    /// <summary>The purchase waits for an approval that comes later, or never.</summary>
    Pending,
}
