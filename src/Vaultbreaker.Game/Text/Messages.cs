using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Text;

/// <summary>The queue of on-screen notices; producers append and return at once, first in first out.</summary>
public class Messages : Component
{
    public List<MessageData> pendingMessageList = [];

    public void ShowMessage(MessageData message) => pendingMessageList.Add(message);
}
