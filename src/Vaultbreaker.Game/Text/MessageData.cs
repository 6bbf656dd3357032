namespace Vaultbreaker.Game.Text;

/// <summary>One on-screen notice: its text, already translated by the producer, and its kind.</summary>
public class MessageData
{
    public string messageText = "";
    public MessageType messageType;

    public MessageData()
    {
    }

    public MessageData(string messageText, MessageType messageType)
    {
        this.messageText = messageText;
        this.messageType = messageType;
    }
}
