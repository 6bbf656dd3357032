using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>A damage number that flies off in the direction of the hit and slows down.</summary>
public sealed class DamageText : Component
{
    public const float StartSpeed = 10f;

    public TextMesh? thisTextMesh;

    protected override void Awake()
    {
        thisTextMesh = GetComponent<TextMesh>();
        if (thisTextMesh is not null)
            thisTextMesh.sortingOrder = 2;
    }

    public void Hit(int damage, Vector3 direction) => Hit(damage, direction, Color.white);

    public void Hit(int damage, Vector3 direction, Color color)
    {
        if (thisTextMesh is not null)
        {
            thisTextMesh.text = damage.ToString(CultureInfo.InvariantCulture);
            thisTextMesh.color = color;
        }

        // A direction of no length would give no number to fly along; the text then stays where it is.
        var resultingDirection = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);
        Log.Info("resultingDirection = " + Format(resultingDirection));
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.MOVE_IN_DIRECTION_WITH_FADING_SPEED)
        {
            object1 = gameObject,
            direction = resultingDirection,
            float1 = StartSpeed,
        });
    }

    private static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");
}
