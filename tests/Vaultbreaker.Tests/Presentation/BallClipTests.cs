/*
 * Checks that a ball's renderers, trail and sprite alike, are clipped to the battle field, both
 * when the ball is new and when it comes back from reuse. The BlockField supplies the running
 * scene and the host whose clock is stepped.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Tests.Blocks;

namespace Vaultbreaker.Tests.Presentation;

public sealed class BallClipTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void EveryPartOfABallIsClippedToTheFieldBetweenTheBarsAndAReusedBallIsAgain()
    {
        var field = BattleScreenLayout.FieldArea;
        Assert.InRange(field.bottom, BattleScreenLayout.BottomBarY, BattleScreenLayout.TopBarY);
        Assert.InRange(field.top, field.bottom, BattleScreenLayout.TopBarY);

        var template = Resources.LoadTemplate(BallContent.BallTemplatePath)!;
        var ball = GameObject.Instantiate(template, new Vector3(0f, -4f, 0f));
        var renderers = ball.GetComponentsInChildren<Renderer>(includeHidden: true);
        Assert.Contains(renderers, r => r is TrailRenderer);
        Assert.Contains(renderers, r => r is SpriteRenderer);
        Assert.All(renderers, r => Assert.Equal(field, r.clipRect));

        // The clips are cleared so that the last assertion passes only if reuse sets them again.
        foreach (var renderer in renderers)
            renderer.clipRect = null;
        GameObject.Destroy(ball);
        // A destroyed ball becomes available again after FieldObjectReuseSeconds, and the extra
        // half second steps safely past that moment.
        bed.Host.StepSeconds(SceneParts.FieldObjectReuseSeconds + 0.5f);
        var reused = GameObject.Instantiate(template, new Vector3(0f, -4f, 0f));

        Assert.Same(ball, reused);
        Assert.All(reused.GetComponentsInChildren<Renderer>(includeHidden: true), r => Assert.Equal(field, r.clipRect));
    }
}
