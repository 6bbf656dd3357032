/*
 * Works out how long the roll will take, reports that to the caller at once, then lets a coroutine
 * redraw the number from elapsed time until the end value is shown.
 */
using System.Collections;
using System.Globalization;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Rolls a number shown in a text from one value to another, at most 0.015 s per unit of change.</summary>
public sealed class NumberChangeAnimation : Component
{
    public const float MaxSecondsPerUnit = 0.015f;
    public const float StepSeconds = 0.005f;

    public void ChangeTextForThisTextObjectFromTo(GameObject? textObject, int startingValue, int endValue, float startDelay, float timeToChangeAllValues, bool popTextAtTheEnd, out float timeItTookToAnimate)
    {
        // Widened to long, since the distance between two int values can exceed the int range.
        var units = Math.Abs((long)endValue - startingValue);
        // For 10 units in 1 s, 0.1 s per unit is capped at 0.015, giving 0.15 s; the start delay
        // is not included.
        timeItTookToAnimate = units == 0 ? 0f : Math.Min(timeToChangeAllValues / units, MaxSecondsPerUnit) * units;
        if (textObject is null)
            return;
        Show(textObject, startingValue);
        StartCoroutine(Roll(textObject, startingValue, endValue, startDelay, timeItTookToAnimate, units, popTextAtTheEnd));
    }

    private static IEnumerator Roll(GameObject textObject, int startingValue, int endValue, float startDelay, float total, long units, bool popTextAtTheEnd)
    {
        yield return new WaitForSeconds(startDelay);
        var start = Time.time;
        // Ends when the time is up or after units + 1 steps, whichever comes first.
        for (long steps = 0; Time.time - start < total && steps <= units; steps++)
        {
            yield return new WaitForSeconds(StepSeconds);
            var share = total <= 0f ? 1f : Math.Clamp((Time.time - start) / total, 0f, 1f);
            Show(textObject, (int)(startingValue + (endValue - (double)startingValue) * share));
        }

        // The loop may stop short of the full share, so the exact end value is written here.
        Show(textObject, endValue);
        if (popTextAtTheEnd)
            textObject.GetComponent<Animator>()?.SetTrigger(AnimatorNames.TextPop);
    }

    private static void Show(GameObject textObject, int value)
    {
        var mesh = textObject.GetComponent<TextMesh>();
        if (mesh is not null)
            mesh.text = Text.NumberText.Grouped(value);
    }
}
