using System.Collections;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Text;

/// <summary>One tutorial panel: stages the dimming, the panel and its OK button after their delays, and closes on the first tap it accepts.</summary>
public sealed class TutorialScript : Component
{
    public const string ShowTrigger = "show";
    /// <summary>
    /// Keeps a release in the panel's first moments, such as the one that closed the previous
    /// panel, from closing this one too.
    /// </summary>
    public const float TapGuardSeconds = 0.1f;

    public GameObject? blackObject;
    public GameObject? panel;
    public GameObject? okButton;
    public bool animateBlackThing;
    public bool animateOKbutton;
    public float delayBeforeBlackThing;
    public float delayBeforePanel;
    public float DelayBeforeOkButton;
    public float okTimer;
    public bool playerTappedTheScreen;

    /// <summary>The panel's number, 1 to 7; panel 1 waits for its OK button before a tap counts.</summary>
    public int panelNumber;

    public void ShowThisTutorialPanel()
    {
        StartCoroutine(ShowBlackThingAfterDelay());
        StartCoroutine(ShowPanelAfterDelay());
        StartCoroutine(ShowOkButtonAfterDelay());
    }

    /// <summary>The OK button's handler.</summary>
    public void ClickOK() => CloseOnce();

    /// <summary>The back key closes the panel exactly when a tap on the screen would, and does nothing before.</summary>
    public void BackKeyPressed()
    {
        if (okTimer > TapThreshold())
            CloseOnce();
    }

    protected override void Update()
    {
        okTimer += Time.deltaTime;
        if (!playerTappedTheScreen && TapReleasedThisFrame() && okTimer > TapThreshold())
            CloseOnce();
    }

    /// <summary>
    /// On panel 1 with a button delay of 2 seconds, a tap counts only after 2.1 seconds; on other
    /// panels after 0.1.
    /// </summary>
    private float TapThreshold() => panelNumber == 1 ? DelayBeforeOkButton + TapGuardSeconds : TapGuardSeconds;

    private void CloseOnce()
    {
        if (playerTappedTheScreen)
            return;
        // Set before the manager is told, so a button click and a tap from the same release
        // advance the tutorial by one panel, not two.
        playerTappedTheScreen = true;
        Singleton<TutorialManager>.Instance!.OKButtonClicked();
    }

    private static bool TapReleasedThisFrame()
    {
        if (Input.GetMouseButtonUp(0) || Input.GetMouseButtonUp(1) || Input.GetMouseButtonUp(2))
            return true;
        for (var k = 0; k < Input.touchCount; k++)
        {
            if (Input.GetTouch(k).phase == TouchPhase.Ended)
                return true;
        }

        return false;
    }

    private IEnumerator ShowBlackThingAfterDelay()
    {
        yield return new WaitForSeconds(delayBeforeBlackThing);
        // Without the animate flag the dimming object stays as the template left it.
        if (!animateBlackThing || blackObject is null)
            yield break;
        // Starts fully transparent, so the dimming does not flash before its animation takes over.
        if (blackObject.GetComponent<SpriteRenderer>() is { } dim)
            dim.color = new Color(1f, 1f, 1f, 0f);
        Show(blackObject, animate: true);
    }

    private IEnumerator ShowPanelAfterDelay()
    {
        yield return new WaitForSeconds(delayBeforePanel);
        Show(panel, animate: true);
    }

    private IEnumerator ShowOkButtonAfterDelay()
    {
        yield return new WaitForSeconds(DelayBeforeOkButton);
        // The flag decides only the animation here; the button is activated either way.
        Show(okButton, animateOKbutton);
    }

    private static void Show(GameObject? obj, bool animate)
    {
        if (obj is null)
            return;
        obj.SetActive(true);
        if (animate)
            obj.GetComponent<Animator>()?.SetTrigger(ShowTrigger);
    }
}
