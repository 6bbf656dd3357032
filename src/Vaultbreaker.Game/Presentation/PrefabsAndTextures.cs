/*
 * Maps kinds of spell, block and effect to asset paths and hands out the loaded templates and
 * sprites, which it caches in its own fields. A fixed asset has a path constant, a private cache
 * field and a getter that joins the two. Spells use arrays indexed by spell id, with the last part
 * of the path taken from SpellCatalogue. Blocks use lists that start empty and gain a record for a
 * block type when it is first asked for. No set-up call is needed, because a getter loads what is
 * missing, but callers must be ready for null when a load finds nothing.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The one place where battle templates and sprites are found by kind; each asset is loaded on first use and kept for the run.</summary>
public sealed class PrefabsAndTextures : Component
{
    /// <summary>
    /// Sets both the length of the spell arrays and the upper bound in ValidSpellID, so an id that
    /// passes the check also fits the arrays.
    /// </summary>
    public const int numberOfSpells = SpellData.NumberOfSpells;
    public const string spellPrefabsPath = "Prefabs/Spells/";
    public const string spellSpritesPath = "Textures/Battle/Spells/";

    /// <summary>
    /// Only builds the path and loads nothing, so it can be called without an instance of this
    /// component.
    /// </summary>
    public static string SpellTemplatePath(SpellType type) => spellPrefabsPath + SpellCatalogue.Of(type).TemplateName;

    public static string SpellPicturePath(SpellType type) => spellSpritesPath + SpellCatalogue.Of(type).PictureName;

    /// <summary>
    /// The paths from here to blockDestructionPrefabPath are repeated in fixedAssetPaths; a new one
    /// needs an entry there too, or the content checks that use the list will not see it. Paths
    /// under Textures are loaded with LoadSprite and those under Prefabs with LoadTemplate.
    /// </summary>
    public const string infoButtonSpriteNormalPath = "Textures/Battle/BattleUI/CardsHealthInfo";
    public const string infoButtonSpriteCancelPath = "Textures/Battle/BattleUI/CardsHealthInfoCancel";
    public const string laserHealingHitEffectPath = "Prefabs/Particles/laserHealingHitEffect";
    public const string earthquakeExplosionPath = "Prefabs/Particles/EarthquakeExplosion";
    public const string explosionTextPrefabPath = "Prefabs/Spells/ExplosionTextPrefab";
    public const string hitSpellPrefabPath = "Prefabs/Spells/SpellColumnHitPrefab";
    public const string healingEffectPath = "Prefabs/Particles/HealthImplosion";
    public const string healingEffectSmallPath = "Prefabs/Particles/HealthImplosionSmall";
    public const string healthExplosionObjectPath = "Prefabs/Particles/HealthExplosion";
    public const string greenGeneratorSignObjectPath = "Prefabs/SignObjects/GreenGeneratorSign";
    public const string chestOpenGoldEffectPath = "Prefabs/Particles/ChestOpenGoldEffect";
    public const string goldHitParticlesPrefabPath = "Prefabs/Particles/GoldHitEffect";
    public const string laserHitParticlesPrefabPath = "Prefabs/Particles/laserHitEffect";
    public const string evilLaserHitParticlesPrefabPath = "Prefabs/Particles/EvilLaserHitEffect";
    public const string laserLineWhitePrefabPath = "Prefabs/LaserLines/LaserLineWhite";
    public const string laserLineBluePrefabPath = "Prefabs/LaserLines/LaserLineBlue";
    public const string laserLineRedPrefabPath = "Prefabs/LaserLines/LaserLineRed";
    public const string goldFromGoldDoorEffectPath = "Prefabs/Particles/BlockParticles/DoorParticles/GoldFromGoldDoor";
    public const string blockExplosionPath = "Prefabs/Particles/BlockExplosion";
    public const string constantFireEffectPath = "Prefabs/Particles/BlockParticles/FireConstant";
    public const string fireMiniExplosionPath = "Prefabs/Particles/BlockParticles/FireMiniExplosion";
    public const string ballNormalSpritePath = "Textures/Battle/Ball";
    public const string ballBurningSpritePath = "Textures/Battle/BallBurning";
    public const string ballGoldSpritePath = "Textures/Battle/BallGold";
    public const string helthBarPath = "Prefabs/FieldObjects/HealthBar";
    public const string ballDestructionPrefabPath = "Prefabs/Particles/BallDescruction";
    public const string blockDestructionPrefabPath = "Prefabs/Particles/BlockDestruction2";

    /// <summary>Every fixed asset path of the catalogue, for content checks.</summary>
    public static readonly IReadOnlyList<string> fixedAssetPaths =
    [
        infoButtonSpriteNormalPath,
        infoButtonSpriteCancelPath,
        laserHealingHitEffectPath,
        earthquakeExplosionPath,
        explosionTextPrefabPath,
        hitSpellPrefabPath,
        healingEffectPath,
        healingEffectSmallPath,
        healthExplosionObjectPath,
        greenGeneratorSignObjectPath,
        chestOpenGoldEffectPath,
        goldHitParticlesPrefabPath,
        laserHitParticlesPrefabPath,
        evilLaserHitParticlesPrefabPath,
        laserLineWhitePrefabPath,
        laserLineBluePrefabPath,
        laserLineRedPrefabPath,
        goldFromGoldDoorEffectPath,
        blockExplosionPath,
        constantFireEffectPath,
        fireMiniExplosionPath,
        ballNormalSpritePath,
        ballBurningSpritePath,
        ballGoldSpritePath,
        helthBarPath,
        ballDestructionPrefabPath,
        blockDestructionPrefabPath,
    ];

    /// <summary>
    /// Indexed by spell id. A null entry means nothing has been loaded for that spell so far, and
    /// the next request for it tries the load.
    /// </summary>
    public Template?[] spellPrefabs = new Template?[numberOfSpells];
    public Sprite?[] spellSprites = new Sprite?[numberOfSpells];
    /// <summary>
    /// Holds a record for each block type already asked for. The presence of the record, not of its
    /// prefab, is what stops another load.
    /// </summary>
    public List<BlockPrefabStructure> blockPrefabStructureList = new();
    /// <summary>
    /// Holds a record per block type with a bottom and a top sprite for damage states 0 to 2; a
    /// null bottom sprite marks a state that still has to be loaded.
    /// </summary>
    public List<BlockTextureStructure> blockTextureStructureList = new();

    /// <summary>
    /// The fields from here to blockDestructionPrefab are the caches behind the getters below. Each
    /// stays null until its getter is called, so an asset that a battle does not use costs no load.
    /// </summary>
    private Sprite? infoButtonSpriteNormal;
    private Sprite? infoButtonSpriteCancel;
    private Template? laserHealingHitEffect;
    private Template? earthquakeExplosion;
    private Template? explosionTextPrefab;
    private Template? hitSpellPrefab;
    private Template? healingEffect;
    private Template? healingEffectSmall;
    private Template? healthExplosionObject;
    private Template? greenGeneratorSignObject;
    private Template? chestOpenGoldEffect;
    private Template? goldHitParticlesPrefab;
    private Template? laserHitParticlesPrefab;
    private Template? evilLaserHitParticlesPrefab;
    private Template? laserLineWhitePrefab;
    private Template? laserLineBluePrefab;
    private Template? laserLineRedPrefab;
    private Template? goldFromGoldDoorEffect;
    private Template? blockExplosion;
    private Template? constantFireEffect;
    private Template? fireMiniExplosion;
    private Sprite? ballNormalSprite;
    private Sprite? ballBurningSprite;
    private Sprite? ballGoldSprite;
    private Template? helthBar;
    private Template? ballDestructionPrefab;
    private Template? blockDestructionPrefab;

    /// <summary>
    /// The getters for fixed assets share this pattern: the load runs only while the cache field is
    /// null, and its result is stored and returned in one step. A load that gives null leaves the
    /// field null, so the next call tries again, unlike GetPrefabForThisBlockType.
    /// </summary>
    public Sprite? GetInfoButtonSpriteNormal() => infoButtonSpriteNormal ??= Resources.LoadSprite(infoButtonSpriteNormalPath);

    public Sprite? GetInfoButtonSpriteCancel() => infoButtonSpriteCancel ??= Resources.LoadSprite(infoButtonSpriteCancelPath);

    public Template? GetLaserHealingHitEffect() => laserHealingHitEffect ??= Resources.LoadTemplate(laserHealingHitEffectPath);

    public Template? GetEarthquakeExplosion() => earthquakeExplosion ??= Resources.LoadTemplate(earthquakeExplosionPath);

    public Template? GetExplosionTextPrefab() => explosionTextPrefab ??= Resources.LoadTemplate(explosionTextPrefabPath);

    public Template? GetHitSpellPrefab() => hitSpellPrefab ??= Resources.LoadTemplate(hitSpellPrefabPath);

    public Template? GetHealingEffect() => healingEffect ??= Resources.LoadTemplate(healingEffectPath);

    public Template? GetHealingEffectSmall() => healingEffectSmall ??= Resources.LoadTemplate(healingEffectSmallPath);

    public Template? GetHealthExplosionObject() => healthExplosionObject ??= Resources.LoadTemplate(healthExplosionObjectPath);

    public Template? GetGreenGeneratorSignObject() => greenGeneratorSignObject ??= Resources.LoadTemplate(greenGeneratorSignObjectPath);

    public Template? GetChestOpenGoldEffect() => chestOpenGoldEffect ??= Resources.LoadTemplate(chestOpenGoldEffectPath);

    public Template? GetGoldHitParticlesPrefab() => goldHitParticlesPrefab ??= Resources.LoadTemplate(goldHitParticlesPrefabPath);

    public Template? GetLaserHitParticlesPrefab() => laserHitParticlesPrefab ??= Resources.LoadTemplate(laserHitParticlesPrefabPath);

    public Template? GetEvilLaserHitParticlesPrefab() => evilLaserHitParticlesPrefab ??= Resources.LoadTemplate(evilLaserHitParticlesPrefabPath);

    public Template? GetLaserLineWhitePrefab() => laserLineWhitePrefab ??= Resources.LoadTemplate(laserLineWhitePrefabPath);

    public Template? GetLaserLineBluePrefab() => laserLineBluePrefab ??= Resources.LoadTemplate(laserLineBluePrefabPath);

    public Template? GetLaserLineRedPrefab() => laserLineRedPrefab ??= Resources.LoadTemplate(laserLineRedPrefabPath);

    public Template? GetGoldFromGoldDoorEffect() => goldFromGoldDoorEffect ??= Resources.LoadTemplate(goldFromGoldDoorEffectPath);

    public Template? GetBlockExplosion() => blockExplosion ??= Resources.LoadTemplate(blockExplosionPath);

    public Template? GetConstantFireEffect() => constantFireEffect ??= Resources.LoadTemplate(constantFireEffectPath);

    public Template? GetFireMiniExplosion() => fireMiniExplosion ??= Resources.LoadTemplate(fireMiniExplosionPath);

    public Sprite? GetBallNormalSprite() => ballNormalSprite ??= Resources.LoadSprite(ballNormalSpritePath);

    public Sprite? GetBallBurningSprite() => ballBurningSprite ??= Resources.LoadSprite(ballBurningSpritePath);

    public Sprite? GetBallGoldSprite() => ballGoldSprite ??= Resources.LoadSprite(ballGoldSpritePath);

    public Template? GetHelthBar() => helthBar ??= Resources.LoadTemplate(helthBarPath);

    public Template? GetBallDestructionPrefab() => ballDestructionPrefab ??= Resources.LoadTemplate(ballDestructionPrefabPath);

    public Template? GetBlockDestructionPrefab() => blockDestructionPrefab ??= Resources.LoadTemplate(blockDestructionPrefabPath);

    /// <summary>The spell card template; an id outside 0..12 is treated as 0.</summary>
    public Template? GetSpellPrefabByiD(int spellID)
    {
        // The id is corrected before it is used as an index, so 13 or -1 reads slot 0 and shares
        // its cached template instead of running off the array.
        var id = ValidSpellID(spellID);
        return spellPrefabs[id] ??= Resources.LoadTemplate(SpellTemplatePath((SpellType)id));
    }

    /// <summary>The spell picture; an id outside 0..12 is treated as 0.</summary>
    public Sprite? GetSpellSpriteByiD(int spellID)
    {
        // The same corrected id picks both the cache slot and the path; with the raw id, a picture
        // could be stored under the wrong spell.
        var id = ValidSpellID(spellID);
        return spellSprites[id] ??= Resources.LoadSprite(SpellPicturePath((SpellType)id));
    }

    /// <summary>The block template of the type, loaded once; a missing template stays null without a second load.</summary>
    public Template? GetPrefabForThisBlockType(Block.BlockType blockType)
    {
        // The list is searched from the start and the first record of the type wins.
        var record = blockPrefabStructureList.Find(r => r.blockType == blockType);
        if (record is not null)
            return record.prefab;
        // The record is made before the load because the folder part of the path is read from the
        // record itself.
        record = new BlockPrefabStructure { blockType = blockType };
        // The block type is joined in as text, so the enum member's name is part of the asset
        // path: renaming a member changes which asset is looked for.
        record.prefab = Resources.LoadTemplate(record.blockPrefabPath + blockType + "_Prefab");
        // Added even when the load gave null. That is how a missing template is remembered: the
        // next request finds the record and returns its null prefab.
        blockPrefabStructureList.Add(record);
        return record.prefab;
    }

    /// <summary>The sprites of a damage state; states without sprites of their own look like state 0.</summary>
    private BlockTextureStructure? TextureRecordOf(Block.BlockType blockType)
    {
        // Returns the first record of the type, or null when the type has not been asked for yet;
        // GetBlockSprites then adds one.
        foreach (var record in blockTextureStructureList)
        {
            if (record.blockType == blockType)
                return record;
        }

        return null;
    }

    /// <summary>
    /// Finds or creates the record of the block type, makes sure its state 0 sprites are loaded,
    /// then loads the requested state if needed and returns its bottom and top sprites as a pair.
    /// States 1 and 2 fall back on state 0 sprite by sprite, so a block without cracked pictures
    /// keeps its undamaged look.
    /// </summary>
    public BlockSprites GetBlockSprites(Block.BlockType blockType, int damageState)
    {
        // Asked on every hit that cracks a block further, so the look-up is a plain loop rather than a capturing predicate.
        var record = TextureRecordOf(blockType);
        if (record is null)
        {
            record = new BlockTextureStructure { blockType = blockType };
            // Added before anything is loaded; the steps below fill in the same record object, so
            // later calls find the sprites there.
            blockTextureStructureList.Add(record);
        }

        // State 0 comes first whatever state was asked for, because LoadDamageState uses its
        // sprites as the fallback. Moving this below the switch would leave states 1 and 2 with
        // nothing to fall back on at a type's first request.
        if (record.blockSprite0 is null)
        {
            record.blockSprite0 = Resources.LoadSprite(BottomPath(record, 0));
            // The top sprite is loaded along with the bottom one and is not tested separately:
            // once the bottom is there, a missing top is not looked for again.
            record.blockSprite0Top = Resources.LoadSprite(TopPath(record, 0));
        }

        switch (damageState)
        {
            // State 0 is already loaded, so it only has to reach the return after the switch.
            case 0:
                break;
            case 1:
                // The fallback is stored in the record as well, so a state without pictures of its
                // own is looked up once and then served from the cache. Only when the state 0
                // bottom sprite is missing too does this stay null and load again on the next
                // request.
                if (record.blockSprite1 is null)
                    (record.blockSprite1, record.blockSprite1Top) = LoadDamageState(record, 1);
                return new BlockSprites(record.blockSprite1, record.blockSprite1Top);
            case 2:
                if (record.blockSprite2 is null)
                    (record.blockSprite2, record.blockSprite2Top) = LoadDamageState(record, 2);
                return new BlockSprites(record.blockSprite2, record.blockSprite2Top);
            // Any other state, such as 3 or -1, is logged and drawn as state 0 instead of failing
            // in the middle of a battle.
            default:
                Log.Info("ERROR! похоже, была неправильно введена степень повреждений");
                break;
        }

        return new BlockSprites(record.blockSprite0, record.blockSprite0Top);
    }

    /// <summary>
    /// Both bounds are needed, as a negative id would fail as an array index just as one that is
    /// too large would.
    /// </summary>
    private static int ValidSpellID(int spellID) => spellID is >= 0 and < numberOfSpells ? spellID : 0;

    /// <summary>
    /// The name ends in the block type and the state, so state 1 of a type gives the folder, the
    /// type's name and then "_1".
    /// </summary>
    private static string BottomPath(BlockTextureStructure record, int state) => record.bottomTexturePath + record.blockType + "_" + state;

    /// <summary>
    /// The top picture has its own folder and the ending "_Top" after the state, as in "_1_Top".
    /// </summary>
    private static string TopPath(BlockTextureStructure record, int state) => record.topTexturePath + record.blockType + "_" + state + "_Top";

    /// <summary>
    /// Each half falls back by itself: if state 2 has a bottom picture but no top one, the result
    /// is the new bottom with the state 0 top. The state 0 sprites must already be in the record.
    /// </summary>
    private static (Sprite? Bottom, Sprite? Top) LoadDamageState(BlockTextureStructure record, int state) =>
        (Resources.LoadSprite(BottomPath(record, state)) ?? record.blockSprite0,
         Resources.LoadSprite(TopPath(record, state)) ?? record.blockSprite0Top);
}
