using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Text;

/// <summary>On the sliding part of the message panel: the event at the end of its hide animation reaches the panel through it.</summary>
public sealed class MessageAnimationHolder : Component
{
    public GameObject? messagePanel;

    public void AnimationFinished() => messagePanel?.GetComponent<MessagePanel>()?.MessageWasHidden();
}
