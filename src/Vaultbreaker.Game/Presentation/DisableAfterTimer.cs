using System.Collections;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Hides its object again a short time after each time it is shown.</summary>
public sealed class DisableAfterTimer : Component
{
    public float timer = 0.5f;

    protected override void OnEnable() => StartCoroutine(DisableAfterSeconds());

    private IEnumerator DisableAfterSeconds()
    {
        yield return new WaitForSeconds(timer);
        gameObject.SetActive(false);
    }
}
