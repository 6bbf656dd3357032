/*
 * Lists the scene's effects and music tracks, each entry joining a recipe, player settings and the
 * menu manager field to fill. SoundContent walks All to register the recipes by path, while
 * SoundObjectsBuilder walks Effects and Music apart, because the two get different components.
 * Effects are loaded by those same paths during building, so registration has to come first.
 */
using Vaultbreaker.Game.Content.Sounds.Effects;
using Vaultbreaker.Game.Content.Sounds.Music;

namespace Vaultbreaker.Game.Content.Sounds;

/// <summary>Every sound object and music object of the scene with its recipe and its player's settings. Frequent hits are quieter and vary their pitch; rare, big events play loud and as they are.</summary>
public static class SoundCatalogue
{
    public const string PathPrefix = "Sounds/";

    /// <summary>
    /// The name forms the resource path, so it must differ from every other name in both lists.
    /// Nothing checks that it matches the field in the lambda: a copied line with its old lambda
    /// would overwrite another object's field.
    /// </summary>
    public static readonly IReadOnlyList<SoundObjectEntry> Effects =
    [
        new("soundBlockHitBase", new BaseImpact(), 0.55f, 1f, true, (m, o) => m.soundBlockHitBase = o),
        new("soundBlockLaser", new LaserZap(), 0.5f, 1f, true, (m, o) => m.soundBlockLaser = o),
        new("soundBlockStone", new StoneKnock(), 0.6f, 1f, true, (m, o) => m.soundBlockStone = o),
        new("soundBlockGold", new GoldCoins(), 0.5f, 1f, true, (m, o) => m.soundBlockGold = o),
        new("soundBlockWood", new WoodenThud(), 0.65f, 1f, true, (m, o) => m.soundBlockWood = o),
        new("soundBlockEvilLaser", new EvilLaser(), 0.8f, 1f, false, (m, o) => m.soundBlockEvilLaser = o),
        new("soundBlockHealingLaser", new HealingChime(), 0.55f, 1f, false, (m, o) => m.soundBlockHealingLaser = o),
        new("soundBlockGlassHit", new GlassTink(), 0.45f, 1f, true, (m, o) => m.soundBlockGlassHit = o),
        new("soundBorderHitBase", new BorderKnock(), 0.45f, 1f, true, (m, o) => m.soundBorderHitBase = o),
        new("soundBallCreation", new BallLaunch(), 0.35f, 1f, true, (m, o) => m.soundBallCreation = o),
        new("soundBallExplosion", new BallPop(), 0.55f, 1f, true, (m, o) => m.soundBallExplosion = o),
        new("soundBottomHit", new BottomStrike(), 0.9f, 1f, false, (m, o) => m.soundBottomHit = o),
        new("soundChestOpen", new ChestCreak(), 0.75f, 1f, false, (m, o) => m.soundChestOpen = o),
        new("soundBlockDeath", new BlockBreak(), 0.85f, 1f, true, (m, o) => m.soundBlockDeath = o),
        new("soundCrystalBlockDeath", new CrystalShatter(), 0.7f, 1f, true, (m, o) => m.soundCrystalBlockDeath = o),
        new("soundBombExplosion", new BombBlast(), 1f, 1f, false, (m, o) => m.soundBombExplosion = o),
        new("soundFireExplosion", new FirePuff(), 0.85f, 1f, true, (m, o) => m.soundFireExplosion = o),
        new("soundSpellBasic", new SpellCast(), 0.8f, 1f, false, (m, o) => m.soundSpellBasic = o),
    ];

    /// <summary>
    /// The volume comes on top of the recipe's peak: the treasure theme is brought to a peak of
    /// 0.5, then played at 0.42. The builder passes on just the path of a track, so nothing is
    /// synthesised while the scene is built.
    /// </summary>
    public static readonly IReadOnlyList<SoundObjectEntry> Music =
    [
        new("musicForMainMenuObject", new MainMenuTheme(), 0.45f, 1f, false, (m, o) => m.musicForMainMenuObject = o),
        new("musicForBaseDungeonObject", new BasicDungeonTheme(), 0.42f, 1f, false, (m, o) => m.musicForBaseDungeonObject = o),
        new("musicForTreasureDungeonObject", new TreasureDungeonTheme(), 0.42f, 1f, false, (m, o) => m.musicForTreasureDungeonObject = o),
        new("musicForEndlessDungeonObject", new EndlessDungeonTheme(), 0.4f, 1f, false, (m, o) => m.musicForEndlessDungeonObject = o),
    ];

    /// <summary>
    /// Joined anew on each enumeration, effects first.
    /// </summary>
    public static IEnumerable<SoundObjectEntry> All => Effects.Concat(Music);
}
