using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Text;

/// <summary>The queue of on-screen notices; producers append and return at once, and the notices show one at a time, first in first out.</summary>
public class Messages : Component
{
    public List<MessageData> pendingMessageList = [];
    public MessageState currentMessageState = MessageState.NoMessagesAreShowing;
    public MenuManager? menuManager;

    public void ShowMessage(MessageData message) => pendingMessageList.Add(message);

    public void MessagePanelFinishedShowing() => currentMessageState = MessageState.NoMessagesAreShowing;

    protected override void Update()
    {
        if (currentMessageState != MessageState.NoMessagesAreShowing || pendingMessageList.Count == 0)
            return;
        menuManager ??= MenuManager.Find();
        var panel = menuManager?.messagePanel;
        if (panel is null)
            return;
        currentMessageState = MessageState.MessageIsShowing;
        var message = pendingMessageList[0];
        panel.SetActive(true);
        panel.GetComponent<MessagePanel>()?.ShowMessagePanel(message);
        pendingMessageList.RemoveAt(0);
    }
}
