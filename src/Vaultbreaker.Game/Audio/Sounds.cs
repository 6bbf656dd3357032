using System.Collections;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Audio;

/// <summary>
/// The game's named sound effects. Game logic asks for an effect by its operation; each plays the menu manager's
/// sound object of that effect, whose <see cref="SoundObject"/> varies it and obeys the profile's sound switch.
/// </summary>
public sealed class Sounds : Component
{
    public const float ChestCoinsDelay = 0.15f;

    public MenuManager? menuManager;

    /// <summary>Raised with the operation's name every time an effect is asked for, whether or not sound is on.</summary>
    public event Action<string>? SoundRequested;

    /// <summary>
    /// Listeners receive the method's own name through nameof, so renaming an operation also
    /// changes the string they compare against.
    /// </summary>
    public void PlayBaseImpact() => Request(nameof(PlayBaseImpact), static m => m.soundBlockHitBase);

    public void PlayHitBorderSound() => Request(nameof(PlayHitBorderSound), static m => m.soundBorderHitBase);

    public void PlayBallCreationSound() => Request(nameof(PlayBallCreationSound), static m => m.soundBallCreation);

    public void PlayBallExplosionSound() => Request(nameof(PlayBallExplosionSound), static m => m.soundBallExplosion);

    public void PlaylaserSound() => Request(nameof(PlaylaserSound), static m => m.soundBlockLaser);

    public void PlayEvilLaserSound() => Request(nameof(PlayEvilLaserSound), static m => m.soundBlockEvilLaser);

    /// <summary>
    /// The evil laser's sound for a laser line drawn with a camera shake. It belongs to a look, so its volume and pitch
    /// vary by the presentation generator and the battle's own generator goes on as if nothing had sounded.
    /// </summary>
    public void PlayEvilLaserSoundOfALaserLine() => Request(nameof(PlayEvilLaserSound), static m => m.soundBlockEvilLaser, PresentationRandom.Shared);

    public void PlayHealingLaserSound() => Request(nameof(PlayHealingLaserSound), static m => m.soundBlockHealingLaser);

    public void PlayGlassHit() => Request(nameof(PlayGlassHit), static m => m.soundBlockGlassHit);

    public void PlayBottomHit() => Request(nameof(PlayBottomHit), static m => m.soundBottomHit);

    public void PlayGoldHit() => Request(nameof(PlayGoldHit), static m => m.soundBlockGold);

    public void PlayWoodHit() => Request(nameof(PlayWoodHit), static m => m.soundBlockWood);

    public void PlayStoneHit() => Request(nameof(PlayStoneHit), static m => m.soundBlockStone);

    public void PlayFireExplosion() => Request(nameof(PlayFireExplosion), static m => m.soundFireExplosion);

    public void PlayCrystalBlockDeath() => Request(nameof(PlayCrystalBlockDeath), static m => m.soundCrystalBlockDeath);

    /// <summary>A purchase in the menus: the coins' jingle, its pitch varied by the presentation generator.</summary>
    public void PlayPurchaseSound() => Request(nameof(PlayPurchaseSound), static m => m.soundBlockGold, PresentationRandom.Shared);

    public void PlayBlockDeath() => Request(nameof(PlayBlockDeath), static m => m.soundBlockDeath);

    public void PlayBombExplosion() => Request(nameof(PlayBombExplosion), static m => m.soundBombExplosion);

    public void PlayBasicSpellSound() => Request(nameof(PlayBasicSpellSound), static m => m.soundSpellBasic);

    /// <summary>The lid's creak, then the coins 0.15 s later.</summary>
    public void PlayChestSound()
    {
        Request(nameof(PlayChestSound), static m => m.soundChestOpen);
        // The coins bypass Request, so a chest raises one event, not two. They share the gold
        // hit's object and its restart limit: a gold hit 0.10 s after the lid leaves only about
        // 0.05 s before the coins, under the 0.08 s minimum, and they are dropped.
        if (menuManager?.soundBlockGold is { } coins)
            PlaySoundObjectAfterDelay(coins, ChestCoinsDelay);
    }

    public void PlaySoundObjectAfterDelay(GameObject soundObject, float delay) => StartCoroutine(PlayAfterDelay(soundObject, delay));

    protected override void Awake() => menuManager = MenuManager.Find();

    private static void Play(GameObject? soundObject, GameRandom? variation = null) => soundObject?.GetComponent<SoundObject>()?.PlayAttachedSound(variation ?? GameRandom.Shared);

    private static IEnumerator PlayAfterDelay(GameObject soundObject, float delay)
    {
        yield return new WaitForSeconds(delay);
        // The sound switch and restart limit are checked here, when the delay ends, not when it
        // was requested.
        Play(soundObject);
    }

    private void Request(string effect, Func<MenuManager, GameObject?> soundObjectOf, GameRandom? variation = null)
    {
        SoundRequested?.Invoke(effect);
        if (menuManager is not null)
            Play(soundObjectOf(menuManager), variation);
    }
}
