/*
 * Applies a clip's curve values to an object without letting them pile up from frame to frame. For
 * each animated quantity it remembers a base and the value it last wrote; when the object no
 * longer holds the written value, something else changed it, and the current value becomes the new
 * base. Apply handles the transform and active state and passes colours to ApplyTint, which keeps
 * one record per renderer through IndexOf and Record. Forget drops this memory.
 */
using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>What a clip last wrote to one object, so that changes made by the game in between become the new base.</summary>
internal sealed class AnimationPose
{
    // Most clips move or scale and never tint; an object tinted has one renderer, or two, so the first renderer's
    // colour record is held here and any others in a short list made when the second renderer is tinted.
    private const int NotRecorded = -2;
    /// <summary>
    /// Both markers are negative because values from 0 up are indices into otherColours.
    /// </summary>
    private const int FirstRecord = -1;

    private (Renderer? renderer, Color baseColor, Color written) firstColour;
    private List<(Renderer? renderer, Color baseColor, Color written)>? otherColours;
    private Vector3 basePosition;
    private Vector3 writtenPosition;
    private Vector3 baseScale;
    private Vector3 writtenScale;
    private float baseRotation;
    private float writtenRotation;
    private bool initialised;

    /// <summary>As if nothing was ever written: the next clip takes the object's values as its base again.</summary>
    public void Forget()
    {
        // The transform fields can keep stale values, since Apply overwrites them all while this
        // is false.
        initialised = false;
        firstColour = default;
        otherColours?.Clear();
    }

    public void Apply(GameObject obj, CurveBinding[] bindings, float at)
    {
        var t = obj.transform;
        if (!initialised)
        {
            // Base and written start equal to the current values, so the comparisons below see no
            // outside change on the first call.
            basePosition = writtenPosition = t.localPosition;
            baseScale = writtenScale = t.localScale;
            baseRotation = writtenRotation = t.localRotation;
            initialised = true;
        }

        // With base x 5 and offset 2 the object is left at 7. If it is still at 7 next time, the
        // base stays 5; if the game moved it to 10, the base becomes 10 and the next offset is
        // added to that.
        if (t.localPosition != writtenPosition)
            basePosition = t.localPosition;
        if (t.localScale != writtenScale)
            baseScale = t.localScale;
        if (t.localRotation != writtenRotation)
            baseRotation = t.localRotation;

        // These starting values change nothing, so an axis or channel without a curve keeps its
        // base.
        var offset = Vector3.Zero;
        var scale = Vector2.One;
        var rotation = 0f;
        var tint = Vector4.One;
        bool movesPosition = false, movesScale = false, movesRotation = false, movesColour = false;
        bool? active = null;
        foreach (var b in bindings)
        {
            var v = b.curve.Evaluate(at);
            switch (b.property)
            {
                case AnimatedProperty.PositionX: offset.X = v; movesPosition = true; break;
                case AnimatedProperty.PositionY: offset.Y = v; movesPosition = true; break;
                case AnimatedProperty.PositionZ: offset.Z = v; movesPosition = true; break;
                case AnimatedProperty.ScaleX: scale.X = v; movesScale = true; break;
                case AnimatedProperty.ScaleY: scale.Y = v; movesScale = true; break;
                case AnimatedProperty.Rotation: rotation = v; movesRotation = true; break;
                case AnimatedProperty.ColorR: tint.X = v; movesColour = true; break;
                case AnimatedProperty.ColorG: tint.Y = v; movesColour = true; break;
                case AnimatedProperty.ColorB: tint.Z = v; movesColour = true; break;
                case AnimatedProperty.Alpha: tint.W = v; movesColour = true; break;
                // Null means no curve drives the active state, which is then left alone; otherwise
                // a value above 0.5 shows the object.
                case AnimatedProperty.Active: active = v > 0.5f; break;
            }
        }

        // Only quantities with a curve are written back, leaving the others to the game.
        if (movesPosition)
            t.localPosition = writtenPosition = basePosition + offset;
        if (movesScale)
            t.localScale = writtenScale = new Vector3(baseScale.X * scale.X, baseScale.Y * scale.Y, baseScale.Z);
        if (movesRotation)
            t.localRotation = writtenRotation = baseRotation + rotation;
        if (movesColour)
            ApplyTint(obj, tint);
        if (active is { } shown)
            obj.SetActive(shown);
    }

    private void ApplyTint(GameObject obj, Vector4 tint)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            // Destroyed renderers are passed over, and their records stay unused.
            if (obj.ComponentAt(i) is not Renderer renderer || renderer.isDestroyed)
                continue;
            var at = IndexOf(renderer);
            var known = at == FirstRecord ? firstColour : at >= 0 ? otherColours![at] : default;
            // The base is reused only while the renderer still shows the written colour. With base
            // alpha 1, a tint of 0.5 followed by 0.25 gives 0.25, not 0.125.
            var baseColor = at != NotRecorded && renderer.color == known.written ? known.baseColor : renderer.color;
            var written = new Color(baseColor.r * tint.X, baseColor.g * tint.Y, baseColor.b * tint.Z, baseColor.a * tint.W);
            renderer.color = written;
            Record(at, (renderer, baseColor, written));
        }
    }

    private void Record(int at, (Renderer? renderer, Color baseColor, Color written) record)
    {
        // An unrecorded renderer takes the first slot if that is free, else it is appended to the
        // list, which is created on demand.
        if (at == FirstRecord || (at == NotRecorded && firstColour.renderer is null))
            firstColour = record;
        else if (at >= 0)
            otherColours![at] = record;
        else
            (otherColours ??= new()).Add(record);
    }

    private int IndexOf(Renderer renderer)
    {
        // Matches by identity; an empty first slot holds null and so matches no renderer.
        if (ReferenceEquals(firstColour.renderer, renderer))
            return FirstRecord;
        if (otherColours is null)
            return NotRecorded;
        for (var i = 0; i < otherColours.Count; i++)
        {
            if (ReferenceEquals(otherColours[i].renderer, renderer))
                return i;
        }

        return NotRecorded;
    }
}
