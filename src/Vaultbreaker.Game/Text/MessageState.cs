/*
 * Gates the notice queue: Messages takes the next notice only while NoMessagesAreShowing holds.
 */
namespace Vaultbreaker.Game.Text;

public enum MessageState
{
    MessageIsShowing = 0,
    NoMessagesAreShowing = 1,
}
