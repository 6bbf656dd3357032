using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Spells;

/// <summary>A spell card in battle: tapped to cast, counting down a lasting spell's turns, used up and renewed for gems.</summary>
public class Spell : Component
{
    public const int CastSpellAchievementID = 0;

    public SpellType typeOfThisSpell;
    public int thisSpellID;
    /// <summary>
    /// Seconds before the turn returns to the player. If this is shorter than a subclass's own
    /// coroutines, the player can act while they are still running.
    /// </summary>
    public float timeThisSpellTakesToAnimate;
    public GameObject? spellPlusSign;
    public GameObject? stepsCounterText;
    public GameObject? whiteFrame;
    public GameObject? solidSprite;
    public Animator? solidSpriteAnimator;
    public Animator? spriteHolderForAnimationsAnimator;
    public GameObject? spellNameText;
    public GameObject? scaleAndDisplacementObject;

    /// <summary>
    /// A copy taken when the card is set up, used for the turn count. CurrentStrength reads the
    /// profile again instead, so the two can differ if the level changes in between.
    /// </summary>
    public int spellLevel;
    public SpellState spellState;
    /// <summary>
    /// Turns left for a lasting spell; set to 0 for the other modes, which do not count down.
    /// </summary>
    public int currentNumerOfStepsThisSpellWillLast;
    public int spellEffectMode;
    public int priceOfRenewalInGems;
    /// <summary>
    /// Survives the reset in SetThisSpellDataAtCreation, because the repurchase panel bases its
    /// price on it.
    /// </summary>
    public int numberOfTimesThisSpellWasRenewed;
    /// <summary>
    /// Remembers which overlay trigger was sent last, so Update sends one on a change and not on
    /// every frame.
    /// </summary>
    public bool darkSpriteIsShown;
    public MenuManager? menuManager;

    /// <summary>The on-screen instruction a targeted spell shows while it waits for its point.</summary>
    public GameObject? spellInstructionObject;

    protected static BattleData battleData => Singleton<BattleData>.Instance!;

    protected static SpellData spellData => Singleton<SpellData>.Instance!;

    /// <summary>The catalogue strength at the spell's level, read from the profile when the spell acts.</summary>
    protected int CurrentStrength => spellData.GetSpellStrengthBasedOnLevel(thisSpellID, LevelInTheProfile());

    /// <summary>The volley's damage: every ball of the series at its basic damage.</summary>
    protected static int VolleyDamage => battleData.startingNumberOfTheBallsInASeries * battleData.ballBasicDamage;

    /// <summary>A percentage spell's damage: its strength as a percentage of the volley's, truncated.</summary>
    protected int PercentageDamage => (int)(CurrentStrength / 100f * VolleyDamage);

    /// <summary>
    /// Overrides call this to close the turn. Leaving it out would skip both the timed return to
    /// the player and the achievement check.
    /// </summary>
    public virtual void ExecuteSpell(Vector3 fingerPos)
    {
        battleData.gameState = GameState.WAITING_UNTILL_SPELL_VISUAL_EFFECT_ENDS;
        StartCoroutine(ReturnToThePlayerAfterTheEffect(timeThisSpellTakesToAnimate));
        Singleton<Achievements>.Instance!.CheckForAchievementWithoutProgress(CastSpellAchievementID);
    }

    /// <summary>
    /// Called for targeted spells just before the game starts waiting for a point; an override
    /// shows the player what to do.
    /// </summary>
    public virtual void ShowMessageToPerformActionAterSpellWasActivated()
    {
    }

    /// <summary>
    /// Called by DisableSpell while spellState still has its old value, so an override can tell
    /// what the card was doing.
    /// </summary>
    public virtual void SpellGetsDisabled()
    {
    }

    /// <summary>
    /// Returning false makes the tap do nothing at all, which includes not opening the renewal
    /// panel.
    /// </summary>
    public virtual bool SpellCanBeCalled() => true;

    public virtual void SpellClicked()
    {
        if (battleData.gameState != GameState.WAITING_FOR_THE_PLAYER || !SpellCanBeCalled())
            return;
        if (spellState == SpellState.DisabledAndWaitingForRenewal)
        {
            ShowRepurchasePanel();
            return;
        }

        if (spellState != SpellState.WaitingForActivation)
            return;
        Singleton<Sounds>.Instance!.PlayBasicSpellSound();
        spriteHolderForAnimationsAnimator?.SetTrigger(AnimatorNames.ButtonPress);
        switch (spellEffectMode)
        {
            case SpellData.EffectModeTargeted:
                spellState = SpellState.ActivatedAndWaitingForPlayerInput;
                ShowMessageToPerformActionAterSpellWasActivated();
                battleData.gameState = GameState.WAITING_FOR_PLAYER_INPUT_WHEN_SPELL_IS_ACTIVATED;
                break;
            case SpellData.EffectModeInstant:
                ExecuteSpell(Vector3.Zero);
                DisableSpell();
                break;
            default:
                ExecuteSpell(Vector3.Zero);
                spellState = SpellState.ActivatedAndWaitingForStepsToFinish;
                stepsCounterText?.SetActive(true);
                whiteFrame?.SetActive(true);
                CheckSpellRemainingSteps();
                break;
        }
    }

    public void SetThisSpellDataAtCreation()
    {
        spellLevel = LevelInTheProfile();
        spellEffectMode = spellData.GetThisSpellEffectMode(thisSpellID);
        currentNumerOfStepsThisSpellWillLast = spellEffectMode == SpellData.EffectModeLasting ? spellData.GetSpellStrengthBasedOnLevel(thisSpellID, spellLevel) : 0;
        priceOfRenewalInGems = spellData.GetThisSpellRenewalPriceInGems(thisSpellID);
        spellPlusSign?.SetActive(false);
        scaleAndDisplacementObject?.SetActive(true);
        stepsCounterText?.SetActive(false);
        whiteFrame?.SetActive(false);
        spellState = SpellState.WaitingForActivation;
        darkSpriteIsShown = false;
        solidSpriteAnimator?.Play(AnimatorNames.OverlayClearState);
    }

    public void UpdateNumberOfStatesRemainingForThisSpell()
    {
        // A card that has not been cast keeps its turns. With one turn left, this brings the count
        // to 0 and the check below disables the card.
        if (spellState == SpellState.ActivatedAndWaitingForStepsToFinish)
            currentNumerOfStepsThisSpellWillLast -= 1;
        CheckSpellRemainingSteps();
    }

    public void CheckSpellRemainingSteps()
    {
        if (spellState == SpellState.ActivatedAndWaitingForStepsToFinish && currentNumerOfStepsThisSpellWillLast <= 0)
            DisableSpell();
        MenuManager.SetText(stepsCounterText, currentNumerOfStepsThisSpellWillLast);
    }

    public void DisableSpell()
    {
        // The card's picture gives way to the plus sign, which marks it as renewable.
        scaleAndDisplacementObject?.SetActive(false);
        spellPlusSign?.SetActive(true);
        SpellGetsDisabled();
        spellState = SpellState.DisabledAndWaitingForRenewal;
    }

    public void ShowRepurchasePanel()
    {
        var panel = Singleton<SpellRepurchasePanel>.Instance!;
        // The panel reads the price, picture and height from this card, so the reference must be
        // set before it opens.
        panel.spellScript = this;
        panel.ShowRepurchasePanel();
    }

    public void SpellWasRepurchased()
    {
        // The count is raised separately because the reset leaves it alone. The panel's prices
        // follow it: 2 gems, then 5, then 15.
        numberOfTimesThisSpellWasRenewed += 1;
        SetThisSpellDataAtCreation();
    }

    // A profile written with shorter spell arrays (the save tool writes the list it is given) has level 0 for the
    // rest, and a level beyond the catalogue's rows counts as the highest one instead of reading past them.
    private int LevelInTheProfile()
    {
        var levels = Singleton<GameData>.Instance!.spellLevels;
        var level = thisSpellID >= 0 && thisSpellID < levels.Length ? levels[thisSpellID] : 0;
        // Keeps the level usable as an index into the strength row: with a maximum of 9, a stored
        // 12 becomes 9 and a negative value becomes 0.
        return Math.Clamp(level, 0, spellData.GetMaxLevelForThisSpell(thisSpellID));
    }

    protected override void Awake()
    {
        menuManager = MenuManager.Find();
        numberOfTimesThisSpellWasRenewed = 0;
    }

    protected override void Update()
    {
        if (spellState != SpellState.WaitingForActivation)
            return;
        var playersTurn = battleData.gameState == GameState.WAITING_FOR_THE_PLAYER;
        if (darkSpriteIsShown && playersTurn)
        {
            solidSpriteAnimator?.SetTrigger(AnimatorNames.RemoveDark);
            darkSpriteIsShown = false;
        }
        else if (!darkSpriteIsShown && !playersTurn)
        {
            solidSpriteAnimator?.SetTrigger(AnimatorNames.ShowDark);
            darkSpriteIsShown = true;
        }
    }

    // A battle won or lost while the effect played keeps its ending instead of being handed back to the player.
    private static IEnumerator ReturnToThePlayerAfterTheEffect(float delay)
    {
        yield return new WaitForSeconds(delay);
        // The state is checked after the wait, since something else may have changed it in the
        // meantime.
        if (battleData.gameState == GameState.WAITING_UNTILL_SPELL_VISUAL_EFFECT_ENDS)
            battleData.gameState = GameState.WAITING_FOR_THE_PLAYER;
    }
}
