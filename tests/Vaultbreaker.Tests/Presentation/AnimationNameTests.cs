/*
 * Checks by reflection that the constants in ClipNames and AnimatorNames refer to registered
 * content, so a misspelt name fails here.
 */
using System.Reflection;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class AnimationNameTests
{
    /// <summary>
    /// IsLiteral keeps const fields and skips static readonly ones. The cast throws if a constant
    /// is not a string.
    /// </summary>
    private static IEnumerable<string> ConstantsOf(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void EveryClipAndTriggerNameTheCodeUsesIsRegistered()
    {
        GameContent.RegisterAll();
        var controllers = Resources.ControllerNames.Select(name => Resources.LoadController(name)!).ToList();

        Assert.All(ConstantsOf(typeof(ClipNames)), clip => Assert.True(Resources.LoadClip(clip) is not null, clip + " is no clip"));
        // One controller that knows the name, as a trigger or as a state, is enough.
        Assert.All(ConstantsOf(typeof(AnimatorNames)), name => Assert.True(
            controllers.Any(c => c.Triggers.Contains(name) || c.GetState(name) is not null), name + " is no trigger or state of any animator"));
    }
}
