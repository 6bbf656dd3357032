namespace Vaultbreaker.Tools.Autoplay.Shopping;

/// <summary>One purchase: its kind, the spell or artifact it is for (0 for upgrades) and its price in gold or gems.</summary>
public readonly record struct Purchase(PurchaseKind kind, int id, long price);
