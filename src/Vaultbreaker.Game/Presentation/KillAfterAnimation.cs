using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Lets a clip's events remove or hide the object that plays it.</summary>
public sealed class KillAfterAnimation : Component
{
    public void KillThisObject() => GameObject.Destroy(gameObject);

    public void DisactivateThisObject() => gameObject.SetActive(false);
}
