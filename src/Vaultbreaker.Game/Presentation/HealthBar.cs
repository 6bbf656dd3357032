/*
 * Updates a block's health bar on a hit: TakeHit limits the fraction to 0..1, plays the show clip
 * on background and bar, then sets the bar's length, skipping parts that are null.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The bar above a block that shows the fraction of health left; 0.6 units long when full.</summary>
[Poolable]
public sealed class HealthBar : Component
{
    public LegacyAnimation? healthBarBackgroundAnimation;
    public LegacyAnimation? healthBarAnimatioon;
    public Transform? barTransform;
    public GameObject? barTopSpriteHolder;

    public void TakeHit(float fractionOfHealthLeft)
    {
        // Out-of-range values are logged and clamped, so a negative one can't mirror the bar.
        if (fractionOfHealthLeft < 0f)
        {
            Log.Info("ERROR: просят показать здоровье меньше 0");
            fractionOfHealthLeft = 0f;
        }
        else if (fractionOfHealthLeft > 1f)
        {
            Log.Info("ERROR: просят показать здоровье больше 1");
            fractionOfHealthLeft = 1f;
        }

        healthBarBackgroundAnimation?.Play(ClipNames.ShowHealthBar);
        healthBarAnimatioon?.Play(ClipNames.ShowHealthBar);
        // Only the length varies: half health gives 0.5 * 0.6 = 0.3.
        if (barTransform is not null)
            barTransform.localScale = new Vector3(fractionOfHealthLeft * 0.6f, 0.06f, 1f);
    }
}
