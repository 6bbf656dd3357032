namespace Vaultbreaker.Game.Platform;

/// <summary>Takes custom analytics events by name, without parameters.</summary>
public interface IAnalytics
{
    void CustomEvent(string eventName);
}
