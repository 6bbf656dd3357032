using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Audio;

/// <summary>
/// The game's named sound effects. Game logic asks for an effect by its operation; the sound objects that play
/// them are the audio step's, which plugs in at <see cref="PlaySoundObject"/>.
/// </summary>
public sealed partial class Sounds : Component
{
    public MenuManager? menuManager;

    /// <summary>Raised with the operation's name every time an effect is asked for, whether or not sound is on.</summary>
    public event Action<string>? SoundRequested;

    public void PlayBaseImpact() => Request(nameof(PlayBaseImpact));

    public void PlayHitBorderSound() => Request(nameof(PlayHitBorderSound));

    public void PlayBallCreationSound() => Request(nameof(PlayBallCreationSound));

    public void PlayBallExplosionSound() => Request(nameof(PlayBallExplosionSound));

    public void PlaylaserSound() => Request(nameof(PlaylaserSound));

    public void PlayEvilLaserSound() => Request(nameof(PlayEvilLaserSound));

    public void PlayHealingLaserSound() => Request(nameof(PlayHealingLaserSound));

    public void PlayGlassHit() => Request(nameof(PlayGlassHit));

    public void PlayBottomHit() => Request(nameof(PlayBottomHit));

    public void PlayGoldHit() => Request(nameof(PlayGoldHit));

    public void PlayWoodHit() => Request(nameof(PlayWoodHit));

    public void PlayStoneHit() => Request(nameof(PlayStoneHit));

    public void PlayFireExplosion() => Request(nameof(PlayFireExplosion));

    public void PlayCrystalBlockDeath() => Request(nameof(PlayCrystalBlockDeath));

    public void PlayBlockDeath() => Request(nameof(PlayBlockDeath));

    public void PlayBombExplosion() => Request(nameof(PlayBombExplosion));

    public void PlayBasicSpellSound() => Request(nameof(PlayBasicSpellSound));

    public void PlayChestSound() => Request(nameof(PlayChestSound));

    protected override void Awake() => menuManager = MenuManager.Find();

    private void Request(string effect)
    {
        SoundRequested?.Invoke(effect);
        PlaySoundObject(effect);
    }

    /// <summary>Audio: plays the sound object of the effect, obeying the profile's sound switch.</summary>
    partial void PlaySoundObject(string effect);
}
