using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Blocks;

/// <summary>Everything a ball can hit: blocks and the border objects of the field.</summary>
public class HittableObject : Component
{
    public enum DamageDirection
    {
        NO_ANIMATION = 0,
        NO_DIRECTION = 1,
        FROM_LEFT = 2,
        FROM_RIGHT = 3,
        FROM_UP = 4,
        FROM_DOWN = 5,
    }

    public enum DamageSource
    {
        DAMAGE_FROM_BALL = 0,
        DAMAGE_FROM_GOLD_BALL = 1,
        DAMAGE_FROM_BOTTOM = 2,
        DAMAGE_FROM_BURNING = 3,
        DAMAGE_FROM_BOMB = 4,
        DAMAGE_FROM_LASER = 5,
        DAMAGE_FROM_EARTHQUAKE = 6,
        HEALING_FROM_BOMB = 7,
        HEALING_FROM_BALL_HITS = 8,
    }

    public MenuManager? menuManager;
    public bool ballsBounceFromThisObject;
    public bool ballDiesHere;
    public GameObject? infoSprite;

    protected override void Awake()
    {
        menuManager = MenuManager.Find();
        ballsBounceFromThisObject = true;
        ballDiesHere = false;
    }

    public virtual void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        ballData.thisBallTotalNumberOfHits += 1;
        PlayHitSound();
    }

    public virtual void PlayHitSound()
    {
    }

    public virtual void AllBallsDied()
    {
    }

    public void ShowInfoSprite()
    {
        if (infoSprite is null)
            return;
        infoSprite.SetActive(true);
        infoSprite.GetComponent<LegacyAnimation>()?.Play("showInfoBySize");
    }

    public void HideInfoSprite() => infoSprite?.SetActive(false);
}
