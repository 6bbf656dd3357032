using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>
/// The treasure dungeon's gold door: it has a volley's worth of health, cracks as a volley damages it, pays 6 gold
/// at the end of a volley that broke it completely, and then discharges back to full health.
/// </summary>
public sealed class GoldDoorBlock : Door
{
    public const string DamageSpritePathPrefix = "Textures/Battle/Boundaries/DoorBlocks/DOOR_GOLD_";
    public const int BrokenState = 5;

    private const float PaymentDelay = 0.7f;
    private const float DischargeStepSeconds = 0.09f;

    private static readonly string[] DamageSpritePaths = Enumerable.Range(0, BrokenState + 1).Select(state => DamageSpritePathPrefix + state).ToArray();
    private static readonly Vector3 GoldEffectPosition = new(0f, 5.8f, -5f);

    public int goldBlockMaxHealth;
    public int goldBlockCurrentHealth;
    public int goldForDestroingThisBlock = 6;
    public int damageState;
    public SpriteRenderer? doorSpriteRenderer;

    /// <summary>Damage state 0 (whole) to 5 (no health left) by the share of health left, in steps of a fifth.</summary>
    public void ChangeDamageState()
    {
        double h = goldBlockCurrentHealth;
        double m = goldBlockMaxHealth;
        damageState = h > 0.8 * m ? 0 : h > 0.6 * m ? 1 : h > 0.4 * m ? 2 : h > 0.2 * m ? 3 : h > 0 ? 4 : 5;
    }

    public void RedrawDamageState()
    {
        if (doorSpriteRenderer is not null)
            doorSpriteRenderer.sprite = Resources.LoadSprite(DamageSpritePaths[Math.Clamp(damageState, 0, BrokenState)]);
    }

    public override void AllBallsDied() => ChangeDoorWhenAllBallsDie();

    /// <summary>At the end of a volley: pays when the door was broken, then walks the damage back down and restores full health.</summary>
    public void ChangeDoorWhenAllBallsDie()
    {
        if (damageState == BrokenState)
        {
            damageState = BrokenState - 1;
            Log.Info("calling gold door effect and payment");
            ShowGoldEffect();
            StartCoroutine(PayAfterDelay(PaymentDelay));
        }

        StartCoroutine(Discharge());
    }

    protected override void TakeDoorDamageFromBall(BallData ballData)
    {
        goldBlockCurrentHealth = Math.Max(0, goldBlockCurrentHealth - ballData.GetCurrentBallDamage());
        ChangeDamageState();
        RedrawDamageState();
    }

    protected override void Awake()
    {
        base.Awake();
        doorSpriteRenderer ??= spriteRenderer;
        var battleData = Singleton<BattleData>.Instance!;
        goldForDestroingThisBlock = 6;
        goldBlockMaxHealth = goldBlockCurrentHealth = battleData.ballBasicDamage * battleData.startingNumberOfTheBallsInASeries;
    }

    private void ShowGoldEffect()
    {
        var template = Singleton<Presentation.PrefabsAndTextures>.Instance?.GetGoldFromGoldDoorEffect();
        if (template is null)
            return;
        GameObject.Instantiate(template, GoldEffectPosition, menuManager?.boundsHolder?.transform);
    }

    private IEnumerator PayAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        menuManager?.battleCoinFlight?.Launch(transform.position, goldForDestroingThisBlock);
        Singleton<BattleScript>.Instance!.IncreaseGoldByThisAmount(goldForDestroingThisBlock, true);
    }

    private IEnumerator Discharge()
    {
        yield return null;
        var steps = damageState;
        for (var i = 0; i < steps; i++)
        {
            yield return new WaitForSeconds(DischargeStepSeconds);
            damageState = Math.Max(0, damageState - 1);
            RedrawDamageState();
        }

        goldBlockCurrentHealth = goldBlockMaxHealth;
    }
}
