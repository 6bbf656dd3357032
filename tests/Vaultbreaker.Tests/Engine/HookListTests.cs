/*
 * Drives a HookList directly, changing its membership from inside a running pass, and then checks
 * the same leaving and rejoining through LegacyAnimation, which must animate again after sitting
 * idle. Callbacks write component names to the shared calls list, so its content shows both who
 * was called and in what order.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>Components leaving and rejoining a hook's list while a pass runs: the pass still calls in creation order, each member once.</summary>
public sealed class HookListTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    // Five members a to e; while "during" is called, "other" leaves the list or, resting before the pass, rejoins it.
    [Theory]
    [InlineData("c", "a", false, "a b c d e", "b c d e")]
    [InlineData("c", "c", false, "a b c d e", "a b d e")]
    [InlineData("c", "e", false, "a b c d", "a b c d")]
    [InlineData("c", "a", true, "b c d e", "a b c d e")]
    [InlineData("c", "e", true, "a b c d e", "a b c d e")]
    public void APassCallsEachMemberInOrderOnceWhileOthersLeaveOrRejoin(string during, string other, bool otherRestsBefore, string firstPass, string secondPass)
    {
        var members = "abcde".Select(n => Member(n.ToString())).ToArray();
        var list = new HookList();
        // Members are appended in the order they were created, which is the order the passes must
        // keep.
        foreach (var member in members)
            list.Append(member);
        host.Step();
        var moving = members.Single(m => m.name == other);
        if (otherRestsBefore)
            list.Leave(moving);

        list.ForEachActive(c =>
        {
            calls.Add(c.name);
            if (c.name != during)
                return;
            if (otherRestsBefore)
                list.Rejoin(moving);
            else
                list.Leave(moving);
        });
        Assert.Equal(firstPass, string.Join(" ", calls));

        // The second pass changes nothing, so it shows the membership the first one left behind.
        calls.Clear();
        list.ForEachActive(c => calls.Add(c.name));
        Assert.Equal(secondPass, string.Join(" ", calls));
    }

    [Fact]
    public void MembersAddedDuringAPassWaitForTheNextAndDestroyedOnesLeave()
    {
        var list = new HookList();
        var first = Member("first");
        list.Append(first);
        host.Step();
        Component? late = null;
        list.ForEachActive(c =>
        {
            calls.Add(c.name);
            // The null check makes the append happen once only; the new member is absent from this
            // pass and follows first in the next.
            if (late is null)
                list.Append(late = Member("late"));
        });
        host.Step();
        list.ForEachActive(c => calls.Add(c.name));
        GameObject.Destroy(first.gameObject);
        host.Step();
        list.Remove(first);
        // Rejoining a destroyed and removed member must have no effect, which leaves only late in
        // the count.
        list.Rejoin(first);

        Assert.Equal(new[] { "first", "first", "late" }, calls);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void IdleClipPlayersLeaveTheLatePassAndComeBackWhenTheyPlay()
    {
        Resources.RegisterClip(new AnimationClip("HookListBlink", 0.1f, false, [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.1f, 0f)))]));
        var player = new GameObject("blinker").AddComponent<LegacyAnimation>();
        var sprite = player.gameObject.AddComponent<SpriteRenderer>();
        host.Step();

        Assert.True(player.Play("HookListBlink"));
        // Eight frames last 0.133 seconds, longer than the 0.1 second clip, so the player ends up
        // idle with alpha at 0.
        host.Step(8);
        Assert.False(player.isPlaying);
        Assert.Equal(0f, sprite.color.a, 4);

        // Alpha is set back to 1, so the final 0 can only come from the second play.
        sprite.color = Color.white;
        Assert.True(player.Play("HookListBlink"));
        host.Step(8);
        Assert.Equal(0f, sprite.color.a, 4);
    }

    private static Component Member(string name) => new GameObject(name).AddComponent<Silent>();

    private sealed class Silent : Component
    {
    }
}
