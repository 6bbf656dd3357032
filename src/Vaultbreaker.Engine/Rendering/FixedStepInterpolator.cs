using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>Marks an object that moves in fixed steps; its renderers (and those below it) are drawn between its positions before and after the last step.</summary>
[Poolable]
public sealed class FixedStepInterpolator : Component
{
    private Vector3 beforeLastStep;
    private bool captured;

    /// <summary>Jumps to the current position without interpolating from the old one (after a teleport).</summary>
    public void Snap()
    {
        beforeLastStep = transform.position;
        captured = true;
    }

    /// <summary>Called by the scene before each fixed step.</summary>
    internal void Capture()
    {
        beforeLastStep = transform.position;
        captured = true;
    }

    internal static Vector3 DrawOffsetOf(GameObject obj)
    {
        for (var t = obj.transform; t is not null; t = t.parent)
        {
            var interpolator = t.gameObject.GetComponent<FixedStepInterpolator>();
            if (interpolator is not null)
                return interpolator.DrawOffset(obj.scene.Clock.fixedStepAlpha);
        }

        return Vector3.Zero;
    }

    private Vector3 DrawOffset(float alpha)
    {
        if (!captured)
            return Vector3.Zero;
        var now = transform.position;
        return Vector3.Lerp(beforeLastStep, now, alpha) - now;
    }
}
