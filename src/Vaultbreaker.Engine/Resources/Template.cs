using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>An object template registered for a path: a builder that makes a fresh object tree in the current scene.</summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string path, Func<GameObject> build)
    {
        this.path = path;
        this.build = build;
    }

    public string path { get; }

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
            var obj = build();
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
}
