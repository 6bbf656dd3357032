using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A named scene object with a transform, an own shown/hidden flag and an ordered list of components.</summary>
public sealed class GameObject
{
    // An array and a count rather than a list: one object less for each of the many objects made per hit and per row.
    private Component[] components = Array.Empty<Component>();
    private int componentCount;

    /// <summary>Creates a shown object at the root of the current scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, Scene.Current)
    {
    }

    public GameObject(string name, Scene scene)
    {
        this.name = name;
        this.scene = scene;
        transform = new Transform(this);
        creationIndex = scene.NextCreationIndex();
        scene.Register(this);
        activeInHierarchy = true;
    }

    public string name { get; set; }

    public Transform transform { get; }

    public Scene scene { get; }

    /// <summary>False from the moment the object (or one of its parents) is destroyed.</summary>
    public bool Exists { get; private set; } = true;

    public bool activeSelf { get; private set; } = true;

    public bool activeInHierarchy { get; private set; }

    /// <summary>Kept across scene loads; the single-instance accessor sets it.</summary>
    public bool dontDestroyOnLoad { get; set; }

    internal long creationIndex { get; private set; }

    /// <summary>
    /// How many times a pooled template's copy came back after being destroyed; 0 for every other object. Code that
    /// remembers an object past its destruction compares the life it saw, since the same object may be shown again.
    /// </summary>
    public int life { get; private set; }

    /// <summary>Set on the root of a pooled template's copy: destroying the root keeps the tree for the template's next copy.</summary>
    internal PooledCopy? pooledCopy { get; set; }

    internal int ComponentCount => componentCount;

    internal Component ComponentAt(int index) => components[index];

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a Component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < componentCount; i++)
        {
            var component = components[i];
            if (component is T match && !component.isDestroyed)
                return match;
        }

        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Fills the list (cleared first) with the components of the type, for callers that reuse one list every frame.</summary>
    public void GetComponents<T>(List<T> into)
        where T : class
    {
        into.Clear();
        for (var i = 0; i < componentCount; i++)
        {
            var component = components[i];
            if (component is T match && !component.isDestroyed)
                into.Add(match);
        }
    }

    /// <summary>First component of the type on this object or its descendants, shown or hidden, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = true)
        where T : class
    {
        if (!includeHidden && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in transform.childList)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeHidden);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>All components of the type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeHidden = false)
        where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeHidden);
        return list;
    }

    /// <summary>The shown descendants of this object at any depth (hidden objects and everything below them are left out).</summary>
    public List<GameObject> GetShownDescendants()
    {
        var list = new List<GameObject>();
        CollectShownDescendants(list);
        return list;
    }

    public void SetActive(bool value)
    {
        if (!Exists || activeSelf == value)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public void SetParent(GameObject? parent, bool keepWorldPosition = false) => transform.SetParent(parent?.transform, keepWorldPosition);

    /// <summary>Destroys the object and its subtree; they get no further calls and are detached at the end of the current phase.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || !obj.Exists)
            return;
        obj.scene.Destroy(obj);
    }

    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    public static GameObject Instantiate(Template template, Vector3 position, Transform? parent = null) => template.Instantiate(parent, position);

    /// <summary>The first shown object with this name in the current scene, or null.</summary>
    public static GameObject? Find(string name) => Scene.Current.Find(name);

    public override string ToString() => name;

    internal void MarkDestroyed()
    {
        Exists = false;
        for (var i = 0; i < componentCount; i++)
            components[i].isDestroyed = true;
        foreach (var child in transform.childList)
        {
            if (child.gameObject.Exists)
                child.gameObject.MarkDestroyed();
        }
    }

    /// <summary>A pooled copy's object starts a new life as the builder left it: shown or hidden, named and placed as built.</summary>
    internal void Revive(long index, in BuiltObjectState built)
    {
        creationIndex = index;
        life++;
        Exists = true;
        dontDestroyOnLoad = built.dontDestroyOnLoad;
        name = built.name;
        activeSelf = built.activeSelf;
        transform.localPosition = built.localPosition;
        transform.localScale = built.localScale;
        transform.localRotation = built.localRotation;
    }

    /// <summary>A destroyed pooled copy's object lets go of the components added after its template built it, which are last on it.</summary>
    internal void ForgetComponentsAddedAfter(int builtCount)
    {
        Array.Clear(components, builtCount, componentCount - builtCount);
        componentCount = builtCount;
    }

    /// <summary>Shown in the hierarchy as a fresh tree is: without enable hooks, which the creation hooks run later.</summary>
    internal void ReviveActiveInHierarchy()
    {
        activeInHierarchy = activeSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);
        foreach (var child in transform.childList)
            child.gameObject.ReviveActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var now = Exists && activeSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        for (var i = 0; i < componentCount; i++)
            components[i].OnActiveInHierarchyChanged();
        foreach (var child in transform.childList)
            child.gameObject.RefreshActiveInHierarchy();
    }

    private void Attach(Component component)
    {
        if (!Exists)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{name}'.");
        component.Bind(this, scene.NextCreationIndex());
        if (componentCount == components.Length)
            Array.Resize(ref components, Math.Max(4, componentCount * 2));
        components[componentCount++] = component;
        scene.RegisterComponent(component);
    }

    private void CollectComponents<T>(List<T> list, bool includeHidden)
        where T : class
    {
        if (!Exists || (!includeHidden && !activeInHierarchy))
            return;
        for (var i = 0; i < componentCount; i++)
        {
            var component = components[i];
            if (component is T match && !component.isDestroyed)
                list.Add(match);
        }

        foreach (var child in transform.childList)
            child.gameObject.CollectComponents(list, includeHidden);
    }

    private void CollectShownDescendants(List<GameObject> list)
    {
        foreach (var child in transform.childList)
        {
            var obj = child.gameObject;
            if (!obj.Exists || !obj.activeSelf)
                continue;
            list.Add(obj);
            obj.CollectShownDescendants(list);
        }
    }
}
