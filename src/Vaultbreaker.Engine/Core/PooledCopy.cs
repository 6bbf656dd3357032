namespace Vaultbreaker.Engine;

/// <summary>
/// A copy of a pooled template with what its builder left in it: once the copy is destroyed and detached, its tree waits
/// among the scene's spares and the template's next copy revives it instead of building a new tree.
/// </summary>
internal sealed class PooledCopy
{
    private readonly GameObject[] objects;
    private readonly BuiltObjectState[] built;
    private readonly Component[] components;

    private PooledCopy(Template template, GameObject root, List<GameObject> objects, List<Component> components)
    {
        this.template = template;
        this.root = root;
        this.objects = objects.ToArray();
        this.components = components.ToArray();
        built = new BuiltObjectState[this.objects.Length];
        for (var i = 0; i < built.Length; i++)
            built[i] = StateOf(this.objects[i]);
    }

    public Template template { get; }

    public GameObject root { get; }

    /// <summary>The game time at which the destroyed tree joined the spares.</summary>
    public double returnedAt { get; set; }

    /// <summary>Remembers a freshly built tree, before its creation hooks run; refuses a component that cannot be put back as built.</summary>
    public static PooledCopy Remember(Template template, GameObject root)
    {
        if (root.transform.parent is not null)
            throw new InvalidOperationException($"The pooled template '{template.path}' must build a root object, not one under '{root.transform.parent.gameObject.name}'.");
        var objects = new List<GameObject>();
        var components = new List<Component>();
        Collect(root, objects, components);
        objects.Sort(static (a, b) => a.creationIndex.CompareTo(b.creationIndex));
        components.Sort(static (a, b) => a.creationIndex.CompareTo(b.creationIndex));
        foreach (var component in components)
        {
            if (!component.canBeReused)
                throw new InvalidOperationException($"The pooled template '{template.path}' has a {component.GetType().Name} on '{component.name}', which cannot be put back as built; register the template unpooled.");
            component.builtEnabled = component.enabled;
            component.RememberBuiltState();
        }

        return new PooledCopy(template, root, objects, components);
    }

    /// <summary>
    /// Whether the destroyed tree is still as built: no object taken out or moved, none added. Components added after
    /// the build (a wall's side of the field, say) are let go, since the builder's own stay first on their objects.
    /// </summary>
    public bool IsIntact()
    {
        for (var i = 0; i < objects.Length; i++)
        {
            var obj = objects[i];
            var state = built[i];
            if (obj.Exists || obj.ComponentCount < state.componentCount || obj.transform.childCount != state.childCount)
                return false;
            if (obj != root && (obj.transform.parent != state.parent || state.parent!.childList[state.siblingIndex] != obj.transform))
                return false;
        }

        for (var i = 0; i < objects.Length; i++)
            objects[i].ForgetComponentsAddedAfter(built[i].componentCount);
        return true;
    }

    /// <summary>Gives the tree a new life in the scene, numbered in creation order as a fresh build would be; its creation hooks run when the build ends.</summary>
    public void Revive(Scene scene)
    {
        root.transform.ForgetDetachedParent();
        int o = 0, c = 0;
        while (o < objects.Length || c < components.Length)
        {
            if (c == components.Length || (o < objects.Length && objects[o].creationIndex < components[c].creationIndex))
            {
                objects[o].Revive(scene.NextCreationIndex(), built[o]);
                o++;
            }
            else
            {
                components[c++].Revive(scene.NextCreationIndex());
            }
        }

        root.ReviveActiveInHierarchy();
        scene.Register(root);
        foreach (var component in components)
            scene.RegisterComponent(component);
    }

    private static BuiltObjectState StateOf(GameObject obj)
    {
        var transform = obj.transform;
        var parent = transform.parent;
        var siblingIndex = parent is null ? -1 : parent.childList.IndexOf(transform);
        return new BuiltObjectState(obj.name, obj.activeSelf, obj.dontDestroyOnLoad, transform.localPosition, transform.localScale, transform.localRotation,
            parent, siblingIndex, transform.childCount, obj.ComponentCount);
    }

    private static void Collect(GameObject obj, List<GameObject> objects, List<Component> components)
    {
        objects.Add(obj);
        for (var i = 0; i < obj.ComponentCount; i++)
            components.Add(obj.ComponentAt(i));
        foreach (var child in obj.transform.childList)
            Collect(child.gameObject, objects, components);
    }
}
