/*
 * Each lifecycle hook appends its name to Events, so tests can read the order of calls, and Wait
 * adds a label when its coroutine resumes.
 */
using System.Collections;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>A component that records what happens to it, for engine tests.</summary>
internal sealed class Probe : Component
{
    public List<string> Events { get; } = new();

    public long? ResumedAtFrame { get; private set; }

    public bool ResumedAtEndOfFrame { get; private set; }

    /// <summary>
    /// Gives null when StartCoroutine refuses, as on a hidden object. ResumedAtFrame stays null
    /// until the wait ends, which lets tests detect a cancelled wait.
    /// </summary>
    public Sequence? Wait(object wait, string label = "resumed")
    {
        return StartCoroutine(Routine());

        IEnumerator Routine()
        {
            yield return wait;
            ResumedAtFrame = Time.frameCount;
            ResumedAtEndOfFrame = wait is WaitForEndOfFrame;
            Events.Add(label);
        }
    }

    protected override void Awake() => Events.Add("awake");

    protected override void Start() => Events.Add("start");

    protected override void OnEnable() => Events.Add("enable");

    protected override void OnDisable() => Events.Add("disable");

    protected override void Update() => Events.Add("update");
}
