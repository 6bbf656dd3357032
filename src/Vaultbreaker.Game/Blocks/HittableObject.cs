/*
 * Gives blocks and border objects their common answer to a ball's hit and to a press. Subclasses
 * override TakeHitFromBall for their own effect and usually end in the base version, which counts
 * the hit and calls the virtual PlayHitSound. A press runs the info method and then the aiming
 * method, and the shared BattleData.gameState decides which of them acts. Awake sets the defaults
 * that subclasses build on, so their overrides call it first.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Blocks;

/// <summary>Everything a ball can hit: blocks and the border objects of the field.</summary>
[Poolable]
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
        // These assignments overwrite earlier values, so a subclass that differs must set its own
        // after base.Awake, as BottomPanelHittable does to end a ball's flight.
        ballsBounceFromThisObject = true;
        ballDiesHere = false;
    }

    public virtual void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        // The count lives on the ball, not on the object struck. An override that skips the base
        // call, like the bottom panel's, adds no hit and plays no sound.
        ballData.thisBallTotalNumberOfHits += 1;
        PlayHitSound();
    }

    public virtual void PlayHitSound() => Singleton<Sounds>.Instance!.PlayBaseImpact();

    /// <summary>
    /// Hook for the end of a volley, empty unless overridden; the gold door uses it to pay out and
    /// restore its health.
    /// </summary>
    public virtual void AllBallsDied()
    {
    }

    public void ShowInfoAboutThisHittableObject()
    {
        var battleData = Singleton<BattleData>.Instance!;
        if (battleData.gameState != GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO || menuManager is null)
            return;
        menuManager.TurnAllInfoPanelsOff();
        // Leaving the waiting state here also keeps the aiming method, which the press handler
        // calls next, from acting on the same press.
        battleData.gameState = GameState.INFO_IS_SHOWN;
        // Type patterns match subclasses too, so a gold door is handled as a Door and a dark wall
        // as a SideBlock.
        switch (this)
        {
            case Block block:
                ShowBlockInfo(menuManager, block);
                break;
            case Door door:
                ShowBorderInfo(menuManager, door.doorBlockType.ToString(), door.spriteRenderer);
                break;
            case TopBlock topBlock:
                ShowBorderInfo(menuManager, topBlock.topBlockType.ToString(), topBlock.spriteRenderer);
                break;
            case SideBlock sideBlock:
                Log.Info("hittableObjectNmeReference = " + sideBlock.sideBlockType);
                ShowBorderInfo(menuManager, sideBlock.sideBlockType.ToString(), sideBlock.spriteRenderer);
                break;
        }
    }

    /// <summary>
    /// A press on the object is a press on the field under it whenever the field takes one: aiming may start on top
    /// of a block, and a targeted spell waiting for its point takes the block's cell as readily as an empty one.
    /// </summary>
    public void BattleScreenBlockPressedWhenWaiting()
    {
        var battleData = Singleton<BattleData>.Instance!;
        // A finger already being tracked blocks a second start.
        if (battleData.gameState is (GameState.WAITING_FOR_THE_PLAYER or GameState.WAITING_FOR_PLAYER_INPUT_WHEN_SPELL_IS_ACTIVATED) && !battleData.fingerPositionIsTracked)
            menuManager?.BattleStartFingerTrackPressed();
    }

    public void ShowInfoSprite()
    {
        if (infoSprite is null)
            return;
        infoSprite.SetActive(true);
        infoSprite.GetComponent<LegacyAnimation>()?.Play(ClipNames.ShowInfoBySize);
    }

    public void HideInfoSprite() => infoSprite?.SetActive(false);

    private static void ShowBlockInfo(MenuManager menu, Block block)
    {
        menu.battleInfoAttackAndHealthGroup?.SetActive(true);
        MenuManager.SetText(menu.battleInfoAttackText, block.attack);
        MenuManager.SetText(menu.battleInfoHealthText, block.currentHealth + " / " + block.maxHealth);
        MenuManager.SetText(menu.battleInfoGoldText, block.goldForDestroingThisBlock);
        ShowDescriptionAndPicture(menu, block.blockType.ToString(), block.bottomSpriteRenderer, block.topSpriteRenderer);
    }

    private static void ShowBorderInfo(MenuManager menu, string typeName, SpriteRenderer? picture)
    {
        // Border objects show no attack or health, and the group may still be on from a block
        // shown earlier.
        menu.battleInfoAttackAndHealthGroup?.SetActive(false);
        ShowDescriptionAndPicture(menu, typeName, picture);
    }

    /// <summary>
    /// The textId is an enum member's name, such as SIDE_DARK, so renaming a member also changes
    /// the key looked up in the translations.
    /// </summary>
    private static void ShowDescriptionAndPicture(MenuManager menu, string textId, SpriteRenderer? picture, SpriteRenderer? symbol = null)
    {
        if (menu.battleInfoSpriteObject?.transform.Find(BattleScreenLayout.BattleInfoSymbolName)?.gameObject.GetComponent<SpriteRenderer>() is { } symbolPicture)
            symbolPicture.sprite = symbol?.sprite;
        MenuManager.SetText(menu.battleInfoDescriptionText, Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(textId));
        var infoPicture = menu.battleInfoSpriteObject?.GetComponent<SpriteRenderer>();
        if (infoPicture is not null)
            infoPicture.sprite = picture?.sprite;
        menu.battleInfoPanel?.SetActive(true);
    }

}
