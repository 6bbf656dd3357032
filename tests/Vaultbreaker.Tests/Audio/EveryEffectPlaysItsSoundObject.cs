/*
 * Checks that each sound operation switches on its own sound object, and that the chest sound is
 * followed by its coins. The operations are called by name through reflection, and the bed records
 * the calls in Requested and the started clips in Played. Comparing whole lists also catches an
 * extra sound or a second request.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Tests.Audio;

public sealed class EveryEffectPlaysItsSoundObject
{
    [Theory]
    [InlineData(nameof(Sounds.PlayBaseImpact), "soundBlockHitBase")]
    [InlineData(nameof(Sounds.PlayHitBorderSound), "soundBorderHitBase")]
    [InlineData(nameof(Sounds.PlayBallCreationSound), "soundBallCreation")]
    [InlineData(nameof(Sounds.PlayBallExplosionSound), "soundBallExplosion")]
    [InlineData(nameof(Sounds.PlaylaserSound), "soundBlockLaser")]
    [InlineData(nameof(Sounds.PlayEvilLaserSound), "soundBlockEvilLaser")]
    [InlineData(nameof(Sounds.PlayHealingLaserSound), "soundBlockHealingLaser")]
    [InlineData(nameof(Sounds.PlayGlassHit), "soundBlockGlassHit")]
    [InlineData(nameof(Sounds.PlayBottomHit), "soundBottomHit")]
    [InlineData(nameof(Sounds.PlayGoldHit), "soundBlockGold")]
    [InlineData(nameof(Sounds.PlayWoodHit), "soundBlockWood")]
    [InlineData(nameof(Sounds.PlayStoneHit), "soundBlockStone")]
    [InlineData(nameof(Sounds.PlayFireExplosion), "soundFireExplosion")]
    [InlineData(nameof(Sounds.PlayCrystalBlockDeath), "soundCrystalBlockDeath")]
    [InlineData(nameof(Sounds.PlayBlockDeath), "soundBlockDeath")]
    [InlineData(nameof(Sounds.PlayBombExplosion), "soundBombExplosion")]
    [InlineData(nameof(Sounds.PlayBasicSpellSound), "soundSpellBasic")]
    [InlineData(nameof(Sounds.PlayChestSound), "soundChestOpen")]
    public void TheOperationSwitchesOnItsSoundObjectWhoseClipStarts(string operation, string soundObject)
    {
        using var bed = new SoundTestBed();

        // GetMethod by name finds public methods, and the null argument list means that the
        // operation must take no parameters.
        typeof(Sounds).GetMethod(operation)!.Invoke(SoundTestBed.Sounds, null);

        Assert.Equal([soundObject], bed.Played);
        Assert.Equal([operation], bed.Requested);
        // MenuManager must have a public field with the same name as the sound object, so renaming
        // one without the other breaks this lookup.
        var obj = (GameObject)typeof(MenuManager).GetField(soundObject)!.GetValue(bed.Menu)!;
        Assert.Equal(soundObject, obj.name);
        Assert.True(obj.activeSelf);
    }

    [Fact]
    public void TheChestCreaksAndItsCoinsFollowFifteenHundredthsOfASecondLater()
    {
        using var bed = new SoundTestBed();
        // Frames of a hundredth of a second let the checks fall close on either side of the 0.15
        // second delay: at 0.13 the coins are still to come, at 0.16 they have started.
        bed.Host.frameTime = 0.01f;

        SoundTestBed.Sounds.PlayChestSound();
        bed.Host.StepSeconds(0.13f);
        Assert.Equal(["soundChestOpen"], bed.Played);
        bed.Host.StepSeconds(0.03f);

        Assert.Equal(["soundChestOpen", "soundBlockGold"], bed.Played);
        // The coins start their clip without a recorded request of their own, so the list still
        // holds just the chest operation.
        Assert.Equal(["PlayChestSound"], bed.Requested);
    }
}
