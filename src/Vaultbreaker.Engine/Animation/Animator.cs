namespace Vaultbreaker.Engine;

/// <summary>Runs an <see cref="AnimatorController"/> on its object: triggers move it between states, each playing its clip.</summary>
public sealed class Animator : Component
{
    // A set of a trigger or two: a short list made on the first trigger, searched instead of hashed.
    private List<string>? pendingTriggers;
    private ClipSamplers? samplers;
    private ClipSampler? sampler;
    private AnimatorController? controllerData;

    public AnimatorController? controller
    {
        get => controllerData;
        set
        {
            controllerData = value;
            if (value is not null && awoken)
                Enter(value.defaultState);
        }
    }

    private AnimatorController? builtController;

    public string? currentStateName { get; private set; }

    public void SetTrigger(string trigger)
    {
        if (controllerData is null)
            return;
        if (!HasTrigger(controllerData, trigger))
        {
            Log.Warning($"Animator of '{name}' has no trigger '{trigger}'.");
            return;
        }

        pendingTriggers ??= new List<string>(1);
        if (!pendingTriggers.Contains(trigger))
            pendingTriggers.Add(trigger);
        if (gameObject.activeInHierarchy)
            TakeTransition();
        RestIfIdle();
    }

    public void ResetTrigger(string trigger)
    {
        pendingTriggers?.Remove(trigger);
        RestIfIdle();
    }

    /// <summary>Jumps straight to a state.</summary>
    public void Play(string stateName) => Enter(stateName);

    public bool IsInState(string stateName) => currentStateName == stateName;

    protected internal override bool canBeReused => true;

    protected internal override void RememberBuiltState() => builtController = controllerData;

    /// <summary>A reused animator is in no state and waits for no trigger, as a fresh one; its samplers are kept to be played again.</summary>
    protected internal override void RestoreBuiltState()
    {
        controllerData = builtController;
        currentStateName = null;
        pendingTriggers?.Clear();
        sampler = null;
        samplers?.ForgetPlays();
    }

    protected override void Awake() => RestIfIdle();

    protected override void OnEnable()
    {
        pendingTriggers?.Clear();
        if (controllerData is not null)
            Enter(controllerData.defaultState);
        RestIfIdle();
    }

    protected override void LateUpdate()
    {
        Advance();
        RestIfIdle();
    }

    private void Advance()
    {
        if (controllerData is null)
            return;
        TakeTransition();
        if (sampler is null)
            return;
        sampler.Advance(Time.deltaTime);
        if (sampler.finished && currentStateName is not null && controllerData.GetState(currentStateName)?.next is { } next)
            Enter(next);
    }

    // A state whose clip has finished and that leads nowhere, with no trigger waiting, has nothing to do each frame.
    private void RestIfIdle() => SetLateUpdateNeeded(controllerData is not null && (pendingTriggers is { Count: > 0 } || sampler is { finished: false }));

    private static bool HasTrigger(AnimatorController controller, string trigger)
    {
        var transitions = controller.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            if (transitions[i].trigger == trigger)
                return true;
        }

        return false;
    }

    private void TakeTransition()
    {
        if (controllerData is null || pendingTriggers is not { Count: > 0 })
            return;
        var transitions = controllerData.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!pendingTriggers.Contains(transition.trigger))
                continue;
            if (transition.from is not null && transition.from != currentStateName)
                continue;
            pendingTriggers.Remove(transition.trigger);
            Enter(transition.to);
            return;
        }
    }

    private void Enter(string stateName)
    {
        var state = controllerData?.GetState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator of '{name}' has no state '{stateName}'.");
            return;
        }

        currentStateName = state.name;
        sampler = state.clip is null ? null : (samplers ??= new ClipSamplers()).Restart(gameObject, state.clip);
        RestIfIdle();
    }
}
