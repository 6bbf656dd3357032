using Vaultbreaker.Engine;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// The component of a type on an object the autoplayer reads every frame, looked up once per life of the object: the
/// game adds no component of the kinds read to an object already built, and its components go only with it.
/// </summary>
public struct ComponentOnObject<T>
    where T : class
{
    private GameObject? seen;
    private int life;
    private T? component;

    /// <summary>The component on <paramref name="obj"/>, or null when it has none, is null or is destroyed.</summary>
    public T? Of(GameObject? obj)
    {
        if (obj is not { Exists: true })
            return null;
        if (!ReferenceEquals(obj, seen) || life != obj.life)
        {
            seen = obj;
            life = obj.life;
            component = obj.GetComponent<T>();
        }

        return component;
    }
}
