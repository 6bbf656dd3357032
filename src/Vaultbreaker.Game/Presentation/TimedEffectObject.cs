using System.Collections;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>A short-lived effect (a beam, a strike, a shock ring) that removes itself once its animation has played.</summary>
public sealed class TimedEffectObject : Component
{
    public float lifetime = 0.5f;

    protected override void OnEnable() => StartCoroutine(DestroyAfterLifetime());

    private IEnumerator DestroyAfterLifetime()
    {
        yield return new WaitForSeconds(lifetime);
        GameObject.Destroy(gameObject);
    }
}
