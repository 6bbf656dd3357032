using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks;

/// <summary>
/// The block base: health, attack, gold, shield and burning state of one block of the field, and the single
/// delayed entry point <see cref="TakeDamage"/> through which everything damages or heals it.
/// </summary>
public class Block : HittableObject
{
    public enum BlockState
    {
        NORMAL = 0,
        BURNING = 1,
    }

    public enum BlockType
    {
        BombA = 0,
        BombHealing = 1,
        ChestGold = 2,
        ChestSilver = 3,
        ChestRare = 4,
        CrystalA = 5,
        CrystalGreen = 6,
        DarkA = 7,
        DarkWood = 8,
        Gold = 9,
        GreenGenerator = 10,
        Healing = 11,
        LaserEvil = 12,
        LaserHealing = 13,
        LaserHorisontal = 14,
        LaserVertical = 15,
        Moonstone = 16,
        RedBrick = 17,
        StoneA = 18,
        WoodA = 19,
        TorchA = 20,
        NULL = 21,
        Directional_AAA = 22,
        Directional_ABA = 23,
        Directional_AAB = 24,
        Directional_BAA = 25,
        Directional_BAB = 26,
        Directional_ABB = 27,
        Directional_BBA = 28,
        FirstHits = 29,
        LastHits = 30,
        StoneWithGrass = 31,
        StoneHard = 32,
        WoodHard = 33,
        Skeleton = 34,
        GreenGeneratorBoss = 35,
        HealingBoss = 36,
        LastHitsBoss = 37,
        FirstHitsBoss = 38,
        GoldOre = 39,
    }

    public static readonly IReadOnlyList<BlockType> listOfBossBlockTypes =
    [
        BlockType.StoneHard,
        BlockType.WoodHard,
        BlockType.Skeleton,
        BlockType.GreenGeneratorBoss,
        BlockType.HealingBoss,
        BlockType.LastHitsBoss,
        BlockType.FirstHitsBoss,
        BlockType.Gold,
    ];

    public int column;
    public int row;
    public int maxHealth;
    public int currentHealth;
    public bool hasHealthBar = true;
    public HealthBar? healthBar;
    public GameObject? healthText;
    public BlockState blockState;
    public int goldForDestroingThisBlock;
    public int attack;
    public bool shieldIsActive;
    public int numberOfRowsToMove;
    public float timeToMove;
    public bool willDestroy;
    public bool[] neighbors = new bool[8];
    public bool chestWasOpened;
    public GameObject? laserLineObject;
    public BlockType blockType;
    public Color particleColor = Color.white;
    public GameObject? effectHolder;
    public LegacyAnimation? spriteHolderAnimation;
    public LegacyAnimation? topSpriteAnimation;
    public SpriteRenderer? topSpriteRenderer;
    public LegacyAnimation? bottomSpriteAnimation;
    public SpriteRenderer? bottomSpriteRenderer;
    public LegacyAnimation? whiteAnimaton;
    public GameObject? shadowObject;
    public GameObject? attackNumberGroup;
    public GameObject? attackSwordSpriteObject;
    public GameObject? atttackTextObject;

    public static bool IsBossType(BlockType type) => listOfBossBlockTypes.Contains(type);

    protected override void Awake()
    {
        base.Awake();
        chestWasOpened = false;
        shieldIsActive = false;
        blockState = BlockState.NORMAL;
        neighbors = new bool[8];
        numberOfRowsToMove = 0;
        laserLineObject = null;
    }

    public DamageDirection GetDamageDirectionFromHitPosition(Vector3 hitPos)
    {
        var position = transform.position;
        var dx = hitPos.X - position.X;
        var dy = hitPos.Y - position.Y;
        var ax = MathF.Abs(dx);
        var ay = MathF.Abs(dy);
        if (dx < 0f && ax > ay)
            return DamageDirection.FROM_LEFT;
        if (dx > 0f && ax > ay)
            return DamageDirection.FROM_RIGHT;
        if (dy < 0f && ay > ax)
            return DamageDirection.FROM_DOWN;
        if (dy > 0f && ay > ax)
            return DamageDirection.FROM_UP;
        return DamageDirection.NO_DIRECTION;
    }

    public void ShowAttackIfBlockIsLow()
    {
        if (row > 3)
            return;
        if (attackSwordSpriteObject is not null && !attackSwordSpriteObject.activeSelf)
        {
            var attackText = atttackTextObject?.GetComponent<TextMesh>();
            if (attackText is not null)
                attackText.text = attack.ToString();
            attackSwordSpriteObject.SetActive(true);
            atttackTextObject?.SetActive(true);
        }

        attackNumberGroup?.GetComponent<LegacyAnimation>()?.Play("AttackPop");
    }

    public void PlayShowAnimation()
    {
        topSpriteAnimation?.Play("BlockSpriteShow");
        bottomSpriteAnimation?.Play("BlockSpriteShow");
    }

    public static string? HitClipName(DamageDirection damageDirection, bool hard) => damageDirection switch
    {
        DamageDirection.NO_DIRECTION => "hitBig",
        DamageDirection.FROM_LEFT => hard ? "hitFromLeftHard" : "hitFromLeft",
        DamageDirection.FROM_RIGHT => hard ? "hitFromRightHard" : "hitFromRight",
        DamageDirection.FROM_UP => hard ? "hitFromTopHard" : "hitFromTop",
        DamageDirection.FROM_DOWN => hard ? "hitFromBottomHard" : "hitFromBottom",
        _ => null,
    };

    /// <summary>The damage sprites' stage for the current health; 0 means the sprites stay as they are.</summary>
    public int GetDamageStage()
    {
        if (blockType is BlockType.ChestGold or BlockType.ChestSilver or BlockType.ChestRare)
            return 0;
        if (maxHealth / 2.5f > currentHealth)
            return 2;
        return currentHealth >= maxHealth / 5 * 4 ? 0 : 1;
    }

    public void ShowHitAnimation(DamageDirection damageDirection, DamageSource damageSource)
    {
        spriteHolderAnimation?.Stop();
        var clip = HitClipName(damageDirection, damageSource == DamageSource.DAMAGE_FROM_BOMB);
        if (clip is not null)
            spriteHolderAnimation?.Play(clip);
    }

    public void TurnShieldOn()
    {
        if (shieldIsActive)
            return;
        shieldIsActive = true;
        PlayWhiteClip("whiteShow");
    }

    public void TurnSHieldOff()
    {
        if (!shieldIsActive)
            return;
        shieldIsActive = false;
        PlayWhiteClip("whiteHide");
    }

    private void PlayWhiteClip(string clip)
    {
        whiteAnimaton?.Stop();
        whiteAnimaton?.Play(clip);
    }
}
