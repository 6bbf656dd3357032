using System.Buffers;
using System.Runtime.CompilerServices;

namespace Vaultbreaker.Engine;

/// <summary>The world of scene objects with its clock, timed sequences, random generator, input and audio, stepped one frame at a time.</summary>
public sealed class Scene
{
    private static Scene? current;

    private readonly List<GameObject> roots = new();
    private readonly CreationOrderedList<Component> components = new();
    private readonly HookList updaters = new();
    private readonly HookList fixedUpdaters = new();
    private readonly HookList lateUpdaters = new();
    private readonly CreationOrderedList<FixedStepInterpolator> interpolators = new();
    private readonly CreationOrderedList<Clickable> clickables = new();
    // Components shown and enabled since the last start pass that have not started; only they can start in it.
    private List<Component> startCandidates = new();
    private List<Component> startBatch = new();
    private List<GameObject> pendingDetach = new();
    private List<GameObject> detachBatch = new();
    private readonly List<Component> destroyedBelow = new();
    private readonly List<Component> leaving = new();
    private readonly List<DrawKey> drawKeys = new();
    private readonly Dictionary<Type, Component> singletons = new();
    private List<Component> pendingAwake = new();
    private readonly Stack<List<Component>> spareAwakeBatches = new();
    private readonly Dictionary<Template, Queue<PooledCopy>> spareCopies = new();
    private readonly List<PooledCopy> returningCopies = new();
    private int buildDepth;
    private long creationCounter;
    private bool componentsDirty;

    /// <param name="unseen">No window will ever show this scene, so drawing-only work is skipped (see <see cref="isUnseen"/>).</param>
    public Scene(bool unseen = false)
    {
        isUnseen = unseen;
        Clock = new GameClock();
        Sequences = new SequenceScheduler(Clock);
        Random = new GameRandom(0);
        Input = new InputState();
    }

    /// <summary>The scene the game code runs in; a host makes its scene current.</summary>
    public static Scene Current
    {
        get => current ?? NoSceneIsCurrent();
        set => current = value;
    }

    public static bool HasCurrent => current is not null;

    public GameClock Clock { get; }

    public SequenceScheduler Sequences { get; }

    public GameRandom Random { get; }

    public InputState Input { get; }

    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    /// <summary>The player's volumes, which every device plays the scene's sources at.</summary>
    public AudioMix Mix { get; } = new();

    public ScreenInfo Screen { get; set; } = new(540, 960, 1f);

    /// <summary>The language (a BCP 47 tag such as "en", "hi" or "zh-Hant") whose fonts draw texts that name none of their own.</summary>
    public string textLanguageTag { get; set; } = "en";

    /// <summary>Set when the program is quitting; the single-instance accessor then returns nothing.</summary>
    public bool isQuitting { get; set; }

    /// <summary>
    /// No window shows the scene (headless autoplay and replays): particles are not made, drawing-only components
    /// (<see cref="DrawingOnlyAttribute"/>) get no per-frame calls and clips leave objects made only of pictures
    /// alone. What the rules read never changes with it; clip events and animator states run as ever.
    /// </summary>
    public bool isUnseen { get; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Every clickable of the scene, shown or hidden, in creation order; press routing reads it instead of searching the scene.</summary>
    public IReadOnlyList<Clickable> Clickables => clickables;

    internal ArrayPool<Particle> ParticleArrays { get; } = ArrayPool<Particle>.Create();

    internal ListPool<TrailPoint> TrailLists { get; } = new(TrailRenderer.InitialPoints);

    /// <summary>The first shown object with this name, searched depth first from the roots.</summary>
    public GameObject? Find(string name) => FindIn(roots, name, includeHidden: false);

    /// <summary>The first object with this name, shown or hidden.</summary>
    public GameObject? FindIncludingHidden(string name) => FindIn(roots, name, includeHidden: true);

    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.isDestroyed)
                return match;
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeHidden = false)
        where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeHidden);
        return list;
    }

    /// <summary>Fills the list (cleared first) with the components of the type, for callers that reuse one list.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeHidden = false)
        where T : class
    {
        into.Clear();
        foreach (var component in components)
        {
            if (component is T match && !component.isDestroyed && (includeHidden || component.gameObject.activeInHierarchy))
                into.Add(match);
        }
    }

    /// <summary>Runs one frame: time, fixed steps, starts, updates, sequences, late updates, destroys; then the caller renders and calls <see cref="EndFrame"/>.</summary>
    public void RunFrame(float dt)
    {
        var previous = current;
        current = this;
        try
        {
            Clock.BeginFrame(dt);
            RunStartHooks();
            var steps = 0;
            while (Clock.TryTakeFixedStep(steps))
            {
                steps++;
                RunFixedStep();
            }

            RunStartHooks();
            updaters.ForEachActive(new HookList.UpdateCall(), creationCounter);
            FlushDestroyed();
            Sequences.RunFrameWaiters();
            FlushDestroyed();
            lateUpdaters.ForEachActive(new HookList.LateUpdateCall(), creationCounter);
            FlushDestroyed();
        }
        finally
        {
            if (previous is not null)
                current = previous;
        }
    }

    /// <summary>Resumes the sequences waiting for the end of the frame; the host calls it after rendering.</summary>
    public void EndFrame()
    {
        Sequences.RunEndOfFrameWaiters();
        FlushDestroyed();
        Input.EndFrame();
    }

    /// <summary>Collects shown, enabled renderers in draw order: sorting order, then world z far first, then creation.</summary>
    public void CollectRenderers(List<Renderer> into)
    {
        // World depth walks the parents, so it is found once per renderer rather than at every comparison of the sort.
        drawKeys.Clear();
        foreach (var component in components)
        {
            if (component is Renderer r && r.isActiveAndEnabled)
                drawKeys.Add(new DrawKey(r));
        }

        drawKeys.Sort(DrawKey.Order);
        into.Clear();
        foreach (var key in drawKeys)
            into.Add(key.renderer);
        drawKeys.Clear();
    }

    internal CreationOrderedList<Component> Components => components;

    internal long NextCreationIndex() => creationCounter++;

    internal void Register(GameObject obj) => roots.Add(obj);

    internal void OnParentChanged(GameObject obj)
    {
        if (obj.transform.parent is null)
        {
            if (RootIndexOf(obj) < 0)
                roots.Add(obj);
        }
        else
        {
            RemoveRoot(obj);
        }
    }

    // Each object is a root at most once, and the roots that leave are mostly the newest (a template's copy built at
    // the root and then placed), so they are looked for from the end, by reference.
    private int RootIndexOf(GameObject obj)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(roots[i], obj))
                return i;
        }

        return -1;
    }

    private void RemoveRoot(GameObject obj)
    {
        var at = RootIndexOf(obj);
        if (at >= 0)
            roots.RemoveAt(at);
    }

    internal void RegisterComponent(Component component)
    {
        components.Add(component);
        // A pooled copy's component comes back to the scene it left, whose hooks for its type it still holds.
        if (!component.hooksFound)
        {
            component.calledHooks = ComponentHooksCache.CalledIn(this, component.GetType());
            component.hooksFound = true;
        }

        var hooks = component.calledHooks;
        if (component is FixedStepInterpolator interpolator)
            interpolators.Add(interpolator);
        if (component is Clickable clickable)
            clickables.Add(clickable);
        // A component with no start or per-frame hook has nothing its start would open, so it is never a start candidate.
        if (hooks == ComponentHooks.None)
            component.started = true;
        if (buildDepth > 0)
            pendingAwake.Add(component);
        else
            component.RunAwake();
    }

    /// <summary>
    /// A component became shown and enabled, or stopped being either: only shown, enabled components sit in the lists
    /// of per-frame calls, so that a frame's passes never walk the components of hidden screens.
    /// </summary>
    internal void OnComponentShown(Component component, bool shown)
    {
        var hooks = component.calledHooks;
        if (!shown)
        {
            LeaveHookLists(component, hooks);
            return;
        }

        if (!component.started)
            startCandidates.Add(component);
        if ((hooks & ComponentHooks.Update) != 0)
            updaters.Rejoin(component);
        if ((hooks & ComponentHooks.FixedUpdate) != 0)
            fixedUpdaters.Rejoin(component);
        if ((hooks & ComponentHooks.LateUpdate) != 0 && !component.lateUpdateResting)
            lateUpdaters.Rejoin(component);
    }

    /// <summary>An engine component with nothing to animate leaves the late pass until it has again.</summary>
    internal void SetLateUpdateNeeded(Component component, bool needed)
    {
        if ((component.calledHooks & ComponentHooks.LateUpdate) == 0)
            return;
        if (!needed)
            lateUpdaters.Leave(component);
        else if (component.enabledNotified)
            lateUpdaters.Rejoin(component);
    }

    private void LeaveHookLists(Component component, ComponentHooks hooks)
    {
        if ((hooks & ComponentHooks.Update) != 0)
            updaters.Leave(component);
        if ((hooks & ComponentHooks.FixedUpdate) != 0)
            fixedUpdaters.Leave(component);
        if ((hooks & ComponentHooks.LateUpdate) != 0)
            lateUpdaters.Leave(component);
    }

    /// <summary>Defers creation hooks while a template builds its tree, so that they see the finished object.</summary>
    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        buildDepth--;
        if (buildDepth > 0)
            return;
        // Creation hooks may build more templates, whose own batches take other lists from the spares.
        var batch = pendingAwake;
        pendingAwake = spareAwakeBatches.Count > 0 ? spareAwakeBatches.Pop() : new List<Component>();
        foreach (var component in batch)
        {
            if (!component.isDestroyed)
                component.RunAwake();
        }

        batch.Clear();
        spareAwakeBatches.Push(batch);
    }

    internal void Destroy(GameObject obj)
    {
        obj.MarkDestroyed();
        var from = leaving.Count;
        CollectComponentsBelow(obj, leaving);
        for (var i = from; i < leaving.Count; i++)
            Sequences.StopAllOf(leaving[i]);
        pendingDetach.Add(obj);
        componentsDirty = true;
    }

    /// <summary>A spare copy of the pooled template brought back to life, or null when none waits; call it inside a build.</summary>
    internal GameObject? ReviveSpareCopy(Template template)
    {
        if (!spareCopies.TryGetValue(template, out var spares) || spares.Count == 0)
            return null;
        if (Clock.preciseTime - spares.Peek().returnedAt < template.reuseAfterSeconds)
            return null;
        var copy = spares.Dequeue();
        copy.Revive(this);
        return copy.root;
    }

    internal bool TryGetSingleton(Type type, out Component component) => singletons.TryGetValue(type, out component!);

    internal void SetSingleton(Type type, Component component) => singletons[type] = component;

    // Apart from the getter, so that the getter is small enough to be inlined where the game asks for the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Scene NoSceneIsCurrent() =>
        throw new InvalidOperationException("No scene is current: create a host (HeadlessHost for tests) before using scene objects.");

    private static GameObject? FindIn(List<GameObject> objects, string name, bool includeHidden)
    {
        foreach (var obj in objects)
        {
            if (FindFrom(obj, name, includeHidden) is { } found)
                return found;
        }

        return null;
    }

    private static GameObject? FindFrom(GameObject obj, string name, bool includeHidden)
    {
        if (!obj.Exists || (!includeHidden && !obj.activeInHierarchy))
            return null;
        if (obj.name == name)
            return obj;
        foreach (var child in obj.transform.childList)
        {
            if (FindFrom(child.gameObject, name, includeHidden) is { } found)
                return found;
        }

        return null;
    }

    private void RunFixedStep()
    {
        if (!isUnseen)
            CaptureDrawnPositions();

        fixedUpdaters.ForEachActive(new HookList.FixedUpdateCall(), creationCounter);
        FlushDestroyed();
        Sequences.RunFixedWaiters();
        FlushDestroyed();
    }

    private void CaptureDrawnPositions()
    {
        foreach (var interpolator in interpolators)
        {
            if (interpolator.isActiveAndEnabled)
                interpolator.Capture();
        }
    }

    private void RunStartHooks()
    {
        if (startCandidates.Count == 0)
        {
            FlushDestroyed();
            return;
        }

        // Candidates are listed as they were shown; starts run in creation order, and components that become
        // candidates during this pass wait for the next one.
        (startBatch, startCandidates) = (startCandidates, startBatch);
        MostlyOrderedSort.Sort<Component, CreationOrder>(startBatch);
        foreach (var component in startBatch)
        {
            if (!IsReadyToStart(component))
                continue;
            component.started = true;
            component.InvokeStart();
        }

        startBatch.Clear();
        FlushDestroyed();
    }

    private readonly struct CreationOrder : IComparer<Component>
    {
        public int Compare(Component? x, Component? y) => x!.creationIndex.CompareTo(y!.creationIndex);
    }

    private static bool IsReadyToStart(Component component) =>
        !component.isDestroyed && !component.started && component.isActiveAndEnabled && component.awoken;

    private void FlushDestroyed()
    {
        if (pendingDetach.Count == 0)
            return;
        (detachBatch, pendingDetach) = (pendingDetach, detachBatch);
        foreach (var obj in detachBatch)
        {
            destroyedBelow.Clear();
            CollectComponentsBelow(obj, destroyedBelow);
            foreach (var component in destroyedBelow)
                RunDestroyHooks(component);
            var parent = obj.transform.parent;
            if (parent is null)
                RemoveRoot(obj);
            else
                parent.DetachChild(obj.transform);
            if (obj.pooledCopy is { } copy)
                returningCopies.Add(copy);
            ShedPooledCopiesBelow(obj);
        }

        detachBatch.Clear();
        destroyedBelow.Clear();
        if (componentsDirty)
            RemoveLeavingComponents();
        KeepReturningCopies();
    }

    // Copies of pooled templates placed under a destroyed tree (a block's health bar, the fire on it) leave it for
    // their own templates' spares, so the tree stays as its builder left it and can be reused as well.
    private void ShedPooledCopiesBelow(GameObject obj)
    {
        var children = obj.transform.childList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].gameObject;
            ShedPooledCopiesBelow(child);
            if (child.pooledCopy is not { } copy)
                continue;
            obj.transform.DetachChild(child.transform);
            returningCopies.Add(copy);
        }
    }

    // A spare is kept only once its components have left every list of the scene, and only while it is still the tree
    // its template built; enough spares for a busy moment of the battle, or a whole field of tiles, are kept, the rest go.
    private const int SparesPerTemplate = 128;

    private void KeepReturningCopies()
    {
        foreach (var copy in returningCopies)
        {
            if (!spareCopies.TryGetValue(copy.template, out var spares))
                spareCopies[copy.template] = spares = new Queue<PooledCopy>();
            if (spares.Count < SparesPerTemplate && copy.IsIntact())
            {
                copy.returnedAt = Clock.preciseTime;
                spares.Enqueue(copy);
            }
            else
                copy.root.pooledCopy = null;
        }

        returningCopies.Clear();
    }

    // Every list of components is kept in creation order, so a few destroyed components are each found by halving,
    // not by a scan of the whole scene per destroy; many at once (a field cleared, a screen closed) are taken out of
    // each list in one pass instead of one shift of the list per component.
    private const int LeavingInOnePass = 8;

    private void RemoveLeavingComponents()
    {
        if (leaving.Count >= LeavingInOnePass)
            RemoveAllDestroyedComponents();
        else
            RemoveLeavingOneByOne();
        leaving.Clear();
        componentsDirty = false;
    }

    private void RemoveLeavingOneByOne()
    {
        for (var i = 0; i < leaving.Count; i++)
        {
            var component = leaving[i];
            if (!components.Remove(component))
                continue;
            // Only a component told it is shown and enabled sits in a list of per-frame calls; most have been told
            // otherwise by their destroy hooks already.
            if (component.enabledNotified)
                LeaveHookLists(component, component.calledHooks);
            if (component is FixedStepInterpolator interpolator)
                interpolators.Remove(interpolator);
            if (component is Clickable clickable)
                clickables.Remove(clickable);
        }
    }

    // Every component leaving is marked destroyed, and a destroyed component is always leaving, so the marks stand for
    // the list. The lists are in creation order and the screens built at start-up come first, so each list is only
    // compacted from the oldest component leaving.
    private void RemoveAllDestroyedComponents()
    {
        var oldest = long.MaxValue;
        foreach (var component in leaving)
            oldest = Math.Min(oldest, component.creationIndex);
        components.RemoveDestroyedFrom(oldest);
        updaters.RemoveDestroyed();
        fixedUpdaters.RemoveDestroyed();
        lateUpdaters.RemoveDestroyed();
        interpolators.RemoveDestroyedFrom(oldest);
        clickables.RemoveDestroyedFrom(oldest);
    }

    private static void CollectComponentsBelow(GameObject obj, List<Component> into)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
            into.Add(obj.ComponentAt(i));
        foreach (var child in obj.transform.childList)
            CollectComponentsBelow(child.gameObject, into);
    }

    private static void RunDestroyHooks(Component component)
    {
        if (component.destroyHooksRun)
            return;
        component.destroyHooksRun = true;
        if (!component.awoken)
            return;
        component.NotifyEnabled(false);
        component.InvokeOnDestroy();
    }
}
