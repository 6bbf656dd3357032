using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>An object template registered for a path: a builder that makes a fresh object tree in the current scene.</summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string path, Func<GameObject> build, bool pooled = false, float reuseAfterSeconds = 0f)
    {
        this.path = path;
        this.build = build;
        this.pooled = pooled;
        this.reuseAfterSeconds = reuseAfterSeconds;
    }

    public string path { get; }

    /// <summary>
    /// Copies that nothing keeps after making them (one-shot effects) are reused: destroying a copy keeps its tree
    /// among the scene's spares, and the next copy revives it as the builder left it, with every hook run again.
    /// </summary>
    public bool pooled { get; }

    /// <summary>
    /// Game seconds a destroyed copy waits before it may be reused: long enough for a delayed call that still names
    /// the old copy (and checks that it is gone) to have run, so it never mistakes the next life for the last.
    /// </summary>
    public float reuseAfterSeconds { get; }

    /// <summary>Builds the tree; creation hooks run once the whole tree (and its parent) is in place.</summary>
    public GameObject Instantiate(Transform? parent = null) => Build(parent, null);

    /// <summary>Builds the tree at a world position, which its creation hooks (a burst shown at once, say) already see.</summary>
    public GameObject Instantiate(Transform? parent, Vector3 position) => Build(parent, position);

    private GameObject Build(Transform? parent, Vector3? position)
    {
        var scene = Scene.Current;
        scene.BeginBuild();
        try
        {
            var obj = pooled ? scene.ReviveSpareCopy(this) ?? BuildRemembered() : build();
            if (parent is not null)
                obj.transform.SetParent(parent);
            if (position is { } worldPosition)
                obj.transform.position = worldPosition;
            return obj;
        }
        finally
        {
            scene.EndBuild();
        }
    }

    private GameObject BuildRemembered()
    {
        var obj = build();
        obj.pooledCopy = PooledCopy.Remember(this, obj);
        return obj;
    }
}
