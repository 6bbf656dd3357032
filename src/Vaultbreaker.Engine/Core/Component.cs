using System.Collections;
using System.Runtime.CompilerServices;

namespace Vaultbreaker.Engine;

/// <summary>Behaviour attached to a scene object: creation, start, enable/disable, per-frame, fixed-step and late hooks, and timed sequences.</summary>
public abstract class Component
{
    private bool enabledFlag = true;
    private GameObject? owner;

    public GameObject gameObject => owner ?? NotAttached();

    public Transform transform => gameObject.transform;

    public string name => gameObject.name;

    /// <summary>A disabled component gets no per-frame calls; its object's sequences go on.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
                return;
            enabledFlag = value;
            if (awoken && owner is { activeInHierarchy: true })
                NotifyEnabled(value);
        }
    }

    /// <summary>Shown in the hierarchy and enabled.</summary>
    public bool isActiveAndEnabled => owner is { activeInHierarchy: true } && enabledFlag && !isDestroyed;

    internal bool isDestroyed { get; set; }

    internal bool destroyHooksRun { get; set; }

    internal bool awoken { get; private set; }

    internal bool started { get; set; }

    internal bool enabledNotified { get; private set; }

    internal long creationIndex { get; private set; }

    /// <summary>Whether the builder of a pooled template's copy left the component enabled.</summary>
    internal bool builtEnabled { get; set; }

    /// <summary>Out of the late pass because its late call would do nothing; it joins again when it has work.</summary>
    internal bool lateUpdateResting { get; private set; }

    /// <summary>How many of the scheduler's waiting lists' sequences this component owns; stopping them skips the lists when none.</summary>
    internal int waitingSequences { get; set; }

    /// <summary>The hooks the scene calls for this component, found once when it is first registered.</summary>
    internal ComponentHooks calledHooks { get; set; }

    internal bool hooksFound { get; set; }

    private BuiltFields? builtFields;

    // Apart from the getter, which the game calls all the time, so that the getter is small enough to be inlined.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>()
        where T : class => gameObject.GetComponentInChildren<T>();

    /// <summary>Runs the sequence now up to its first wait; refused (and logged) when the object is hidden or destroyed.</summary>
    public Sequence? StartCoroutine(IEnumerator routine) => gameObject.scene.Sequences.Start(this, routine);

    public void StopCoroutine(Sequence? sequence) => sequence?.Stop();

    /// <summary>
    /// Calls <paramref name="call"/> on this component after <paramref name="seconds"/>, timed and ordered as a
    /// sequence that waits the seconds and then makes the call; with a cached delegate (a static lambda) it allocates nothing.
    /// </summary>
    public bool CallAfter<TOwner, TArgument>(float seconds, Action<TOwner, TArgument> call, TArgument argument)
        where TOwner : Component => gameObject.scene.Sequences.StartCall((TOwner)this, seconds, call, argument);

    /// <summary>Calls after the seconds and then once a frame until the call answers true, timed as a sequence looping over it would be.</summary>
    public bool CallEachFrameAfter<TOwner, TArgument>(float seconds, Func<TOwner, TArgument, bool> call, TArgument argument)
        where TOwner : Component => gameObject.scene.Sequences.StartRepeatedCall((TOwner)this, seconds, call, argument);

    public void StopAllCoroutines() => gameObject.scene.Sequences.StopAllOf(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDestroy() => OnDestroy();

    /// <summary>Engine components whose late call would do nothing (a finished clip, a burst with no particles) rest out of the late pass.</summary>
    internal void SetLateUpdateNeeded(bool needed)
    {
        if (lateUpdateResting != needed || owner is null)
            return;
        lateUpdateResting = !needed;
        owner.scene.SetLateUpdateNeeded(this, needed);
    }

    internal void Bind(GameObject obj, long index)
    {
        owner = obj;
        creationIndex = index;
    }

    /// <summary>
    /// Whether a copy of a pooled template may carry this component: it can put itself back as its template built it,
    /// by code of its own or, marked <see cref="PoolableAttribute"/>, by having its fields copied back.
    /// </summary>
    protected internal virtual bool canBeReused => BuiltFields.IsPoolable(GetType());

    /// <summary>Keeps what the template's builder set, before any creation hook runs.</summary>
    protected internal virtual void RememberBuiltState()
    {
        if (BuiltFields.IsPoolable(GetType()))
            builtFields = BuiltFields.Remember(this);
    }

    /// <summary>Puts back what the builder set and clears what the last life left, so the next life starts as a fresh copy's would.</summary>
    protected internal virtual void RestoreBuiltState() => builtFields?.Restore(this);

    internal Component CloneFields() => (Component)MemberwiseClone();

    /// <summary>A pooled copy's component starts a new life: a new place in creation order and every hook to run again.</summary>
    internal void Revive(long index)
    {
        creationIndex = index;
        isDestroyed = false;
        destroyHooksRun = false;
        awoken = false;
        started = false;
        enabledNotified = false;
        lateUpdateResting = false;
        enabledFlag = builtEnabled;
        RestoreBuiltState();
    }

    internal void RunAwake()
    {
        if (awoken)
            return;
        awoken = true;
        Awake();
        if (!isDestroyed && isActiveAndEnabled)
            NotifyEnabled(true);
    }

    internal void OnActiveInHierarchyChanged()
    {
        if (!awoken || isDestroyed)
        {
            if (owner is { activeInHierarchy: false })
                gameObject.scene.Sequences.StopAllOf(this);
            return;
        }

        if (!gameObject.activeInHierarchy)
            gameObject.scene.Sequences.StopAllOf(this);
        if (enabledFlag)
            NotifyEnabled(gameObject.activeInHierarchy);
    }

    internal void NotifyEnabled(bool value)
    {
        if (enabledNotified == value)
            return;
        enabledNotified = value;
        gameObject.scene.OnComponentShown(this, value);
        if (value)
            OnEnable();
        else
            OnDisable();
    }
}
