/*
 * Records which components get Update in each frame and compares the result with the expected
 * frames written as text. Make builds recorders that write to one shared list, Step runs a host
 * frame and then adds a "|" mark, and Frames cuts the list at those marks. A change made between
 * two Step calls therefore shows in the later frame.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>Per-frame calls reach only shown, enabled components, in creation order, however often they are hidden and shown again.</summary>
public sealed class ShownComponentsPassTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void HiddenComponentsMissTheirCallsAndComeBackInCreationOrder()
    {
        var (_, b, c) = (Make("a"), Make("b"), Make("c"));
        Step();
        b.gameObject.SetActive(false);
        Step();
        c.enabled = false;
        b.gameObject.SetActive(true);
        Step();
        c.enabled = true;
        Step();

        Assert.Equal(["a b c", "a c", "a b", "a b c"], Frames());
    }

    [Fact]
    public void DuringAPassAnOlderComponentShownIsCalledAndANewOneWaitsForTheNextFrame()
    {
        var maker = Make("maker");
        var hidden = Make("hidden");
        Step();
        hidden.gameObject.SetActive(false);
        Step();
        maker.onUpdate = () =>
        {
            hidden.gameObject.SetActive(true);
            Make("new");
            // Clears itself so that the next frame does not make a second "new".
            maker.onUpdate = null;
        };
        Step();
        Step();

        Assert.Equal(["maker hidden", "maker", "maker hidden", "maker hidden new"], Frames());
    }

    private void Step()
    {
        host.Step();
        calls.Add("|");
    }

    private Recorder Make(string name)
    {
        var recorder = new GameObject(name).AddComponent<Recorder>();
        recorder.calls = calls;
        return recorder;
    }

    /// <summary>
    /// Only a "|" closes a frame, so calls after the last mark are left out, and a frame without
    /// calls becomes an empty string.
    /// </summary>
    private List<string> Frames()
    {
        var frames = new List<string>();
        var frame = new List<string>();
        foreach (var call in calls)
        {
            if (call == "|")
            {
                frames.Add(string.Join(" ", frame));
                frame.Clear();
            }
            else
                frame.Add(call);
        }

        return frames;
    }

    private sealed class Recorder : Component
    {
        public List<string> calls = new();
        public Action? onUpdate;

        protected override void Update()
        {
            // The name goes in before the action runs, so "maker" precedes whatever its action
            // sets off.
            calls.Add(name);
            onUpdate?.Invoke();
        }
    }
}
