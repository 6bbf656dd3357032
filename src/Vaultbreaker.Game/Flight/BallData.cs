/*
 * Holds what one ball carries through its flight and derives its look, its damage and its ending
 * from that. BallMovement passes this component to each object the ball hits, and BallScript
 * watches the block-hit counter to switch on the damage increase. State changes go through one
 * private method that redraws sprite and trail, while damage is worked out afresh on request. The
 * balls in flight and the count still to return live in the shared BattleData, which ending a ball
 * updates.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Flight;

/// <summary>A ball's state (normal, burning, gold), its hit counters and damage, its look, and its end.</summary>
[Poolable]
public sealed class BallData : Component
{
    /// <summary>
    /// Awake looks the children up by these exact names; a renamed sprite child leaves
    /// spriteRenderer null, and the ball then keeps its old sprite without any error.
    /// </summary>
    public const string SpriteChildName = "Sprite";
    public const string FirstBallMarkChildName = "FirstBallMark";

    private const int FirstBallArtifact = 0;
    private const int IncreaseBurningBallsStrengthSpellID = 3;
    private const float IncreasedDamageFactor = 1.3f;
    private const float BurningStrengthFactor = 1.1f;

    private static readonly Color GoldParticleColor = FromBytes(247, 205, 70);
    private static readonly Color BurningParticleColor = FromBytes(232, 45, 60);
    private static readonly Color NormalParticleColor = FromBytes(85, 82, 102);

    public LegacyAnimation? ballAnimation;
    public GameObject? firstBallMark;
    public SpriteRenderer? spriteRenderer;
    public TrailRenderer? trailRenderer;
    public Color normalTrailColor;
    public Color burningTrailColor;
    public Color increasedDamageColor;
    public BallState ballState;
    public bool theBallWillIncreaseDamageAfterSeveralBlockHits;
    /// <summary>
    /// BallScript sets this once an armed ball has more than 3 block hits. Whoever sets it must
    /// also call RefreshBatllSpriteAndBallTrail, since the trail colour is not polled.
    /// </summary>
    public bool theDamageHasBeenIncreasedAfterSeveralHits;
    public int thisBallTotalNumberOfHits;
    public int thisBallNumberOfBlockHits;
    public bool thisBallIsfirst;
    public MenuManager? menuManager;

    public void TryToChangeBallStateToBurning() => ChangeStateTo(BallState.BURNING);

    public void TryToChangeBallStateToNormal() => ChangeStateTo(BallState.NORMAL);

    public void TryToChangeBallStateToGold() => ChangeStateTo(BallState.GOLD);

    public BallState GetThisBallState() => ballState;

    /// <summary>Sprite and trail colour for the state; the increased-damage colour wins over every state's trail.</summary>
    public void RefreshBatllSpriteAndBallTrail()
    {
        var catalogue = Singleton<PrefabsAndTextures>.Instance;
        // Gold shares the burning trail, so only its sprite tells the two states apart.
        var (sprite, trail) = ballState switch
        {
            BallState.GOLD => (catalogue?.GetBallGoldSprite(), burningTrailColor),
            BallState.BURNING => (catalogue?.GetBallBurningSprite(), burningTrailColor),
            _ => (catalogue?.GetBallNormalSprite(), normalTrailColor),
        };
        // Must follow the switch, or the state's colour would overwrite the increased-damage one.
        if (theDamageHasBeenIncreasedAfterSeveralHits)
            trail = increasedDamageColor;
        if (spriteRenderer is not null)
            spriteRenderer.sprite = sprite;
        if (trailRenderer is not null)
            trailRenderer.startColor = trail;
    }

    /// <summary>The damage of the next hit: the increase after several block hits, the burning-strength spell on a burning ball, then double for the first ball with its artifact.</summary>
    public int GetCurrentBallDamage()
    {
        var battleData = Singleton<BattleData>.Instance!;
        var damage = battleData.ballBasicDamage;
        // Each factor is applied to an already truncated whole number, so the order matters. With
        // a basic damage of 15 and every bonus active: 19.5 becomes 19, then 20.9 becomes 20, and
        // doubling gives 40, where a single final truncation would give 42.
        if (theDamageHasBeenIncreasedAfterSeveralHits)
            damage = (int)(battleData.ballBasicDamage * IncreasedDamageFactor);
        if (ballState == BallState.BURNING && Singleton<BattleScript>.Instance!.IsThisSpellActive(IncreaseBurningBallsStrengthSpellID))
            damage = (int)(damage * BurningStrengthFactor);
        if (thisBallIsfirst && Singleton<GameData>.Instance!.thisArtifactUnlocked[FirstBallArtifact])
            damage = 2 * damage;
        return damage;
    }

    /// <summary>Ends the ball in flight with a burst of particles in the colour of its state; the last ball of a volley ends the volley half a second later.</summary>
    public void ExplodeAndDie()
    {
        Singleton<Sounds>.Instance!.PlayBallExplosionSound();
        if (spriteRenderer is not null)
            spriteRenderer.enabled = false;
        if (trailRenderer is not null)
            trailRenderer.enabled = false;
        // Runs before the removal because it reads the ball's position and state.
        ShowDestructionEffect();
        RemoveFromArrayAndDestroy();
        var battleData = Singleton<BattleData>.Instance!;
        // RemoveFromArrayAndDestroy leaves this counter alone, so it is lowered here, once per
        // explosion, and then compared with zero to detect the last ball.
        battleData.numberOfBallsThatShouldReturn -= 1;
        if (battleData.numberOfBallsThatShouldReturn <= 0)
            menuManager?.AllBallsDiedAfterDelay();
    }

    public void RemoveFromArrayAndDestroy()
    {
        // Takes the ball off the list at once instead of relying on OnDestroy, whose own removal
        // then finds nothing left to remove.
        Singleton<BattleData>.Instance?.listOfAllBallsOnTheMap.Remove(gameObject);
        GameObject.Destroy(gameObject);
    }

    protected override void Awake()
    {
        ballAnimation = GetComponent<LegacyAnimation>();
        firstBallMark = transform.Find(FirstBallMarkChildName)?.gameObject;
        spriteRenderer = transform.Find(SpriteChildName)?.gameObject.GetComponent<SpriteRenderer>();
        trailRenderer = GetComponent<TrailRenderer>();
        normalTrailColor = FromBytes(85, 89, 102);
        burningTrailColor = FromBytes(197, 95, 33);
        increasedDamageColor = FromBytes(223, 225, 88);
        ballState = BallState.NORMAL;
        thisBallTotalNumberOfHits = 0;
        thisBallIsfirst = false;
        menuManager = MenuManager.Find();
        // Comes last because it needs the renderers, colours and state set above. ChangeStateTo
        // could not do this first drawing, as it returns early when the state is already NORMAL.
        RefreshBatllSpriteAndBallTrail();
    }

    // However a ball ends (explosion, the bottom, leaving the field, the clearing of the field), it leaves the list of balls in flight.
    protected override void OnDestroy()
    {
        if (!gameObject.scene.isQuitting && Singleton<BattleData>.Instance is { } battleData)
            battleData.listOfAllBallsOnTheMap.Remove(gameObject);
    }

    private void ChangeStateTo(BallState state)
    {
        // Repeated requests for the current state cost nothing, but they also redraw nothing.
        if (ballState == state)
            return;
        ballState = state;
        RefreshBatllSpriteAndBallTrail();
    }

    private void ShowDestructionEffect()
    {
        var template = Singleton<PrefabsAndTextures>.Instance?.GetBallDestructionPrefab();
        if (template is null)
            return;
        // Parented to the balls holder and not to the ball, which is destroyed right afterwards.
        var effect = GameObject.Instantiate(template, transform.position, menuManager?.battleBallsHolder?.transform);
        var particles = effect.GetComponentInChildren<ParticleBurst>();
        if (particles is not null)
            particles.startColor = ballState switch
            {
                BallState.GOLD => GoldParticleColor,
                BallState.BURNING => BurningParticleColor,
                _ => NormalParticleColor,
            };
    }

    /// <summary>
    /// Scales 0–255 channels to the 0–1 range, so 85 becomes about 0.333; the colour is fully
    /// opaque.
    /// </summary>
    private static Color FromBytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
