using System.Collections;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Text;

/// <summary>The notice that slides in over any screen, stays two seconds and slides away.</summary>
public sealed class MessagePanel : Component
{
    public const float ShownSeconds = 2f;
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";

    public static readonly Color SpellUnlockTint = new(0.21568628f, 0.24705882f, 0.24705882f, 1f);
    public static readonly Color AchievementUnlockTint = new(0.24705882f, 0.21568628f, 0.19607843f, 1f);

    public GameObject? darkBackground;
    public GameObject? brightbackground;
    public GameObject? text;
    public GameObject? objectForAnimation;
    public MenuManager? menuManager;

    private bool showing;

    public void ShowMessagePanel(MessageData message)
    {
        menuManager ??= MenuManager.Find();
        menuManager?.messagePanel?.SetActive(true);
        showing = true;
        // Shown again with its new text, so that the components on it (wrapping) act on that text.
        text?.SetActive(false);
        MenuManager.SetText(text, message.messageText);
        text?.SetActive(true);
        if (darkBackground?.GetComponent<SpriteRenderer>() is { } background)
            background.color = message.messageType == MessageType.AchievementUnlock ? AchievementUnlockTint : SpellUnlockTint;
        objectForAnimation?.GetComponent<Animator>()?.SetTrigger(ShowTrigger);
        StartCoroutine(HideAfterDelay(ShownSeconds));
    }

    /// <summary>The end of the hide animation: the next notice may follow.</summary>
    public void MessageWasHidden()
    {
        showing = false;
        Singleton<Messages>.Instance!.currentMessageState = MessageState.NoMessagesAreShowing;
        menuManager ??= MenuManager.Find();
        (menuManager?.messagePanel ?? gameObject).SetActive(false);
    }

    // A screen switch closes the panel before its hide animation can end; without this the queue would wait forever.
    protected override void OnDisable()
    {
        if (!showing)
            return;
        showing = false;
        Singleton<Messages>.Instance!.currentMessageState = MessageState.NoMessagesAreShowing;
    }

    private IEnumerator HideAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        Log.Info("hide coroutine started");
        objectForAnimation?.GetComponent<Animator>()?.SetTrigger(HideTrigger);
    }
}
