namespace Quibbo.Game.Platform.Store;

/// <summary>One transaction the store has recorded: its id, the product, and whether it is still waiting for approval.</summary>
public sealed record Receipt(string TransactionId, string ProductId, ProductKind Kind, DateTimeOffset At, bool Pending = false);
