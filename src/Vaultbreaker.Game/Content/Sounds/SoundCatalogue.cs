using Vaultbreaker.Game.Content.Sounds.Effects;
using Vaultbreaker.Game.Content.Sounds.Music;

namespace Vaultbreaker.Game.Content.Sounds;

/// <summary>
/// Every sound object and music object of the scene with its recipe and its player's settings. The volumes come from
/// the mix report of "--audio-export": at the mean of the volumes its plays pick, every effect sounds within a few dB
/// of the others, the frequent hits on stone, wood and the walls in the upper half and the big events a little above,
/// and the music about 10 dB under the effects' mean. Frequent hits vary their pitch; rare, big events play as they are.
/// </summary>
public static class SoundCatalogue
{
    public const string PathPrefix = "Sounds/";

    public static readonly IReadOnlyList<SoundObjectEntry> Effects =
    [
        new("soundBlockHitBase", new BaseImpact(), 0.67f, 1f, true, (m, o) => m.soundBlockHitBase = o),
        new("soundBlockLaser", new LaserZap(), 0.32f, 1f, true, (m, o) => m.soundBlockLaser = o),
        new("soundBlockStone", new StoneKnock(), 0.93f, 1f, true, (m, o) => m.soundBlockStone = o),
        new("soundBlockGold", new GoldCoins(), 0.32f, 1f, true, (m, o) => m.soundBlockGold = o),
        new("soundBlockWood", new WoodenThud(), 0.72f, 1f, true, (m, o) => m.soundBlockWood = o),
        new("soundBlockEvilLaser", new EvilLaser(), 0.77f, 1f, false, (m, o) => m.soundBlockEvilLaser = o),
        new("soundBlockHealingLaser", new HealingChime(), 0.36f, 1f, false, (m, o) => m.soundBlockHealingLaser = o),
        new("soundBlockGlassHit", new GlassTink(), 0.32f, 1f, true, (m, o) => m.soundBlockGlassHit = o),
        new("soundBorderHitBase", new BorderKnock(), 0.98f, 1f, true, (m, o) => m.soundBorderHitBase = o),
        new("soundBallCreation", new BallLaunch(), 0.5f, 1f, true, (m, o) => m.soundBallCreation = o),
        new("soundBallExplosion", new BallPop(), 0.67f, 1f, true, (m, o) => m.soundBallExplosion = o),
        new("soundBottomHit", new BottomStrike(), 0.51f, 1f, false, (m, o) => m.soundBottomHit = o),
        new("soundChestOpen", new ChestCreak(), 0.81f, 1f, false, (m, o) => m.soundChestOpen = o),
        new("soundBlockDeath", new BlockBreak(), 0.65f, 1f, true, (m, o) => m.soundBlockDeath = o),
        new("soundCrystalBlockDeath", new CrystalShatter(), 0.45f, 1f, true, (m, o) => m.soundCrystalBlockDeath = o),
        new("soundBombExplosion", new BombBlast(), 0.49f, 1f, false, (m, o) => m.soundBombExplosion = o),
        new("soundFireExplosion", new FirePuff(), 0.73f, 1f, true, (m, o) => m.soundFireExplosion = o),
        new("soundSpellBasic", new SpellCast(), 0.6f, 1f, false, (m, o) => m.soundSpellBasic = o),
    ];

    public static readonly IReadOnlyList<SoundObjectEntry> Music =
    [
        new("musicForMainMenuObject", new MainMenuTheme(), 0.43f, 1f, false, (m, o) => m.musicForMainMenuObject = o),
        new("musicForBaseDungeonObject", new BasicDungeonTheme(), 0.43f, 1f, false, (m, o) => m.musicForBaseDungeonObject = o),
        new("musicForTreasureDungeonObject", new TreasureDungeonTheme(), 0.5f, 1f, false, (m, o) => m.musicForTreasureDungeonObject = o),
        new("musicForEndlessDungeonObject", new EndlessDungeonTheme(), 0.42f, 1f, false, (m, o) => m.musicForEndlessDungeonObject = o),
    ];

    /// <summary>
    /// Joined anew on each enumeration, effects first.
    /// </summary>
    public static IEnumerable<SoundObjectEntry> All => Effects.Concat(Music);
}
