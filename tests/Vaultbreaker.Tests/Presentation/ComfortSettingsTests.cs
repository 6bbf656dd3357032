/*
 * Checks that two comfort settings change what the player sees. ReduceMotion must stop the
 * camera's explosion shake, and LargerBlockNumbers must enlarge the block numbers and be stored in
 * the preferences. Both are set through static properties of ComfortSettings.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Spells;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tests.Blocks;

namespace Vaultbreaker.Tests.Presentation;

public sealed class ComfortSettingsTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ReduceMotionKeepsTheCameraStillButLetsItRest(bool reduceMotion, bool shakes)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        var animator = SceneParts.AddAnimator(camera, SpellClips.CameraController);
        ComfortSettings.ReduceMotion = reduceMotion;

        CameraShake.Trigger(CameraShake.Explode);
        bed.Host.StepSeconds(0.05f);

        Assert.Equal(shakes, animator.IsInState(CameraShake.Explode));
        // Rest has to work under either setting, so the trigger that ends a shake is not
        // suppressed along with the shake.
        CameraShake.Trigger(CameraShake.Rest);
        bed.Host.StepSeconds(0.05f);
        Assert.True(animator.IsInState(CameraShake.Rest));
    }

    [Fact]
    public void LargerNumbersAreKeptInThePreferencesAndDrawTheBlockNumbersLarger()
    {
        var text = bed.Place(Block.BlockType.StoneA, 3, 5).healthText!.GetComponent<BlockHealthText>()!;

        ComfortSettings.LargerBlockNumbers = true;
        text.ShowHealthText(40, 50);

        // 40 has two digits, so its size starts from the full GlyphSize and not from the smaller
        // one for long numbers.
        Assert.Equal(BlockHealthText.GlyphSize * BlockHealthText.LargerNumbersFactor, text.sharpTextOnStart!.sizeInUnits, 4);
        // The preference is stored as an integer, 1 for on.
        Assert.Equal(1, BattleTestBed.Services.Preferences.GetInt(ComfortSettings.LargerBlockNumbersKey));
        ComfortSettings.LargerBlockNumbers = false;
        // The number is shown again before its size is compared with the normal one.
        text.ShowHealthText(40, 50);
        Assert.Equal(BlockHealthText.GlyphSize, text.sharpTextOnStart.sizeInUnits, 4);
    }
}
