using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The one way to move the camera by its animator: explosions, the base hit, strikes and the earthquake; reduce motion keeps it still.</summary>
public static class CameraShake
{
    public const string Explode = "explode";

    /// <summary>The trigger that puts the camera back in its place.</summary>
    public const string Rest = "idle";

    /// <summary>Plays a camera trigger, unless reduce motion is on and it would move the camera rather than put it back.</summary>
    public static void Trigger(string trigger)
    {
        if (trigger != Rest && ComfortSettings.ReduceMotion)
            return;
        Camera.main?.gameObject.GetComponent<Animator>()?.SetTrigger(trigger);
    }
}
