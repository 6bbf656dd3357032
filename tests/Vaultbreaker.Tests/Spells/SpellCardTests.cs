/*
 * Plays real battles on a headless test bed to check the life of a spell card: ready, cast,
 * possibly waiting for a point or for turns to pass, used up, then renewed for gems or recharged
 * for free. A test sets the profile first, opens a battle with OpenWith, and then clicks cards and
 * steps the host until the game state it needs. The profile, battle data and renewal panel are
 * reached through shared accessors, so the changes of a test are visible to the game at once.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Spells;

public sealed class SpellCardTests : IDisposable
{
    private readonly BattleTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private static SpellRepurchasePanel Panel => Singleton<SpellRepurchasePanel>.Instance!;

    /// <summary>
    /// Equips the spells before the battle opens, since its cards come from what is equipped then.
    /// Changes to gems or spell levels are made before this call too. It returns once the player
    /// may act.
    /// </summary>
    private void OpenWith(params SpellType[] spells)
    {
        BattleTestBed.EquipSpells(spells);
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);
    }

    /// <summary>
    /// Suits spells that need no target; one that waits for a point would not hand the turn back by
    /// itself, and the assertion would fail.
    /// </summary>
    private void CastAndWait(SpellType spell)
    {
        bed.ClickCard(spell);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER), "the spell never handed the turn back");
    }

    [Fact]
    public void ALastingSpellOfStrengthOneShowsOneAndEndsAfterTheNextMovement()
    {
        // Level 0 is the lowest level, at which this spell lasts a single step.
        BattleTestBed.Profile.spellLevels[(int)SpellType.SetballsOnFire] = 0;
        OpenWith(SpellType.SetballsOnFire);
        var card = BattleTestBed.CardOf(SpellType.SetballsOnFire);

        CastAndWait(SpellType.SetballsOnFire);

        Assert.Equal(SpellState.ActivatedAndWaitingForStepsToFinish, card.spellState);
        Assert.Equal("1", card.stepsCounterText!.GetComponent<TextMesh>()!.text);
        Assert.True(card.whiteFrame!.activeSelf);
        Assert.True(BattleTestBed.Battle.IsThisSpellActive((int)SpellType.SetballsOnFire));

        // One volley uses up the only step, so the card goes from active to used and the battle
        // stops counting the spell as active.
        bed.FireAVolleyAndWaitForTheTurn();

        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, card.spellState);
        Assert.False(BattleTestBed.Battle.IsThisSpellActive((int)SpellType.SetballsOnFire));
        Assert.True(card.spellPlusSign!.activeSelf);
        Assert.False(card.scaleAndDisplacementObject!.activeSelf);
    }

    /// <summary>
    /// The argument counts renewals already made, so 0 gives the first price. From 2 on the price
    /// stays at 15.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 5)]
    [InlineData(2, 15)]
    [InlineData(3, 15)]
    [InlineData(7, 15)]
    public void RenewalsOfOneCardCostTwoThenFiveThenFifteen(int earlierRenewals, int price)
    {
        Assert.Equal(price, SpellRepurchasePanel.GetRepurchasePrice(earlierRenewals));
    }

    [Fact]
    public void RenewingTheSameCardFourTimesCostsTwoFiveFifteenAndFifteenGems()
    {
        // The four renewals cost 2 + 5 + 15 + 15 = 37 gems, so 100 is enough and a shortage cannot
        // affect the result.
        BattleTestBed.Profile.gemsInPosession = 100;
        OpenWith(SpellType.Laser);
        var card = BattleTestBed.CardOf(SpellType.Laser);
        var paid = new List<long>();

        for (var renewal = 0; renewal < 4; renewal++)
        {
            CastAndWait(SpellType.Laser);
            // The card is used up by now, so this second click opens the renewal panel instead of
            // casting.
            bed.ClickCard(SpellType.Laser);
            Assert.True(Panel.gameObject.activeSelf);
            var before = BattleTestBed.Profile.gemsInPosession;
            ClickTheRenewButton();
            paid.Add(before - BattleTestBed.Profile.gemsInPosession);
            Assert.Equal(SpellState.WaitingForActivation, card.spellState);
            Assert.False(Panel.gameObject.activeSelf);
        }

        Assert.Equal([2L, 5L, 15L, 15L], paid);
        Assert.Equal(4, card.numberOfTimesThisSpellWasRenewed);
    }

    [Fact]
    public void ExactlyAsManyGemsAsThePriceBuysTheRenewal()
    {
        // The first renewal costs 2, so this is the exact boundary: the button must look active
        // and the purse must end at 0.
        UseTheLaserAndOpenItsRenewalWith(2, SpellRepurchasePanel.ButtonActiveSprite);

        ClickTheRenewButton();

        Assert.Equal(0, BattleTestBed.Profile.gemsInPosession);
        Assert.Equal(SpellState.WaitingForActivation, BattleTestBed.CardOf(SpellType.Laser).spellState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TooFewGemsLeaveTheCardUsedAndOpenTheStoreOverTheBattleWhichClosesBackToIt(bool closedByTheBackKey)
    {
        // One gem is one short of the first price. The button shows its disabled picture but still
        // takes the click, which leads to the store.
        UseTheLaserAndOpenItsRenewalWith(1, SpellRepurchasePanel.ButtonDisabledSprite);

        ClickTheRenewButton();

        Assert.Equal(1, BattleTestBed.Profile.gemsInPosession);
        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, BattleTestBed.CardOf(SpellType.Laser).spellState);
        Assert.False(Panel.gameObject.activeSelf);
        var menu = bed.Menu;
        Assert.True(menu.storePanel!.activeSelf && menu.coindsAndGemsStoremenuPanel!.activeSelf && menu.keyMenuPanel!.activeSelf);
        // The store lies over the battle without becoming the active screen, which is why closing
        // it needs no way back.
        Assert.Same(menu.battleScreen, menu.activeScreen);

        if (closedByTheBackKey)
            bed.PressBack();
        else
            bed.ClickOn(menu.storePanel.transform.Find("panel/closeButton")!.gameObject);

        Assert.False(menu.storePanel.activeSelf || menu.coindsAndGemsStoremenuPanel.activeSelf || menu.keyMenuPanel.activeSelf);
        // The back key must close only the store; passing on to the battle would open the quit
        // panel.
        Assert.False(menu.battleScreenQuitToMenuPanel!.activeSelf);
        Assert.Same(menu.battleScreen, menu.activeScreen);
        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);
    }

    [Fact]
    public void TheRenewalPanelOpensBesideTheUsedCardAndCancelsWithoutPaying()
    {
        BattleTestBed.Profile.gemsInPosession = 10;
        OpenWith(SpellType.Laser, SpellType.Earthquake);
        CastAndWait(SpellType.Earthquake);
        bed.ClickCard(SpellType.Earthquake);

        var card = BattleTestBed.CardOf(SpellType.Earthquake);
        // Compared to three decimals, since the position comes from float sums.
        Assert.Equal(card.transform.position.Y + SpellRepurchasePanel.HeightAboveTheCard, Panel.transform.position.Y, 3);
        Assert.Equal("2", Panel.spellRepurchasePriceText!.GetComponent<TextMesh>()!.text);
        Panel.PurchaseButtonCancel();

        Assert.False(Panel.gameObject.activeSelf);
        Assert.Equal(10, BattleTestBed.Profile.gemsInPosession);
    }

    [Fact]
    public void ATargetedSpellIsNotActiveWhileItWaitsForItsPointAndActsWhereTheFieldIsPressed()
    {
        OpenWith(SpellType.Explosion);
        var card = BattleTestBed.CardOf(SpellType.Explosion);

        bed.ClickCard(SpellType.Explosion);

        Assert.Equal(GameState.WAITING_FOR_PLAYER_INPUT_WHEN_SPELL_IS_ACTIVATED, BattleTestBed.Data.gameState);
        Assert.Equal(SpellState.ActivatedAndWaitingForPlayerInput, card.spellState);
        // Choosing the spell is not casting it: until a point is given the battle must not apply
        // its effect.
        Assert.False(BattleTestBed.Battle.IsThisSpellActive((int)SpellType.Explosion));
        Assert.NotNull(card.spellInstructionObject);

        bed.Host.ClickAt(new Vector2(0.5f, 1.5f));

        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, card.spellState);
        Assert.Null(card.spellInstructionObject);
        Assert.False(BattleTestBed.Data.fingerPositionIsTracked);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
    }

    [Fact]
    public void ATargetedSpellTakesAPressOnABlockAsItsPoint()
    {
        OpenWith(SpellType.Explosion);
        var card = BattleTestBed.CardOf(SpellType.Explosion);
        var block = BattleTestBed.PlaceBlock(Game.Blocks.Block.BlockType.StoneA, 2, 6, health: 500);
        bed.ClickCard(SpellType.Explosion);

        bed.Host.ClickAt(new Vector2(block.transform.position.X, block.transform.position.Y));

        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, card.spellState);
        // A loss of health shows that the press on the block was taken as the target; three
        // seconds leave room for the blast to land.
        Assert.True(bed.Host.StepUntil(() => block.currentHealth < 500, 3f), "the blast did not centre on the pressed block");
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
    }

    [Fact]
    public void ATapOutsideThePlayersTurnIsIgnored()
    {
        OpenWith(SpellType.Laser);
        // Firing a volley ends the player's turn, so the click that follows arrives while the
        // balls fly.
        bed.AimAndRelease(new Vector2(0.3f, 3f));

        bed.ClickCard(SpellType.Laser);

        Assert.Equal(SpellState.WaitingForActivation, BattleTestBed.CardOf(SpellType.Laser).spellState);
    }

    [Fact]
    public void ReadyCardsDarkenWhileBallsFlyAndBrightenWhenTheTurnComesBack()
    {
        OpenWith(SpellType.Laser);
        var card = BattleTestBed.CardOf(SpellType.Laser);
        // The card's look is read after a further step here and below, which gives it a frame to
        // follow the game state.
        bed.Host.Step();
        Assert.False(card.darkSpriteIsShown);

        bed.AimAndRelease(new Vector2(0.3f, 3f));
        bed.Host.Step();

        Assert.True(card.darkSpriteIsShown);
        Assert.True(card.solidSpriteAnimator!.IsInState("dark"));
        Assert.True(bed.Host.StepUntil(() => BattleTestBed.Data.gameState == GameState.WAITING_FOR_THE_PLAYER, 60f));
        bed.Host.Step();
        Assert.False(card.darkSpriteIsShown);
        Assert.True(card.solidSpriteAnimator.IsInState("clear"));
    }

    [Fact]
    public void AFreeRechargeReArmsAUsedCardWithoutCountingARenewal()
    {
        OpenWith(SpellType.Laser);
        CastAndWait(SpellType.Laser);

        // The choice is random, but the laser is the only card equipped, so the outcome is
        // certain.
        BattleTestBed.Battle.RechargeRandomSpell();

        var card = BattleTestBed.CardOf(SpellType.Laser);
        Assert.Equal(SpellState.WaitingForActivation, card.spellState);
        Assert.Equal(0, card.numberOfTimesThisSpellWasRenewed);
    }

    [Fact]
    public void ABattleThatEndsWhileASpellsEffectPlaysIsNotHandedBackToThePlayer()
    {
        OpenWith(SpellType.Earthquake);
        bed.ClickCard(SpellType.Earthquake);
        Assert.Equal(GameState.WAITING_UNTILL_SPELL_VISUAL_EFFECT_ENDS, BattleTestBed.Data.gameState);

        // Ends the battle by hand in the middle of the effect. The three seconds that follow
        // outlast the earthquake's 2.6, so its end falls within them and must leave the state
        // alone.
        BattleTestBed.Data.gameState = GameState.GAME_OVER;
        bed.Host.StepSeconds(3f);

        Assert.Equal(GameState.GAME_OVER, BattleTestBed.Data.gameState);
    }

    [Fact]
    public void ARestartWhileTheExplosionWaitsForItsPointLeavesNoInstructionAndNoPendingSpell()
    {
        OpenWith(SpellType.Explosion);
        bed.ClickCard(SpellType.Explosion);
        // Kept before the restart, because afterwards the card no longer leads to the old
        // instruction object.
        var instruction = BattleTestBed.CardOf(SpellType.Explosion).spellInstructionObject!;

        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);

        Assert.False(instruction.Exists);
        Assert.Equal(SpellState.WaitingForActivation, BattleTestBed.CardOf(SpellType.Explosion).spellState);
    }

    [Fact]
    public void ARenewalPanelLeftOpenClosesWhenTheBattleRestarts()
    {
        BattleTestBed.Profile.gemsInPosession = 10;
        OpenWith(SpellType.Laser);
        CastAndWait(SpellType.Laser);
        bed.ClickCard(SpellType.Laser);
        Assert.True(Panel.gameObject.activeSelf);

        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);

        Assert.False(Panel.gameObject.activeSelf);
        // Closing through a restart must not count as a purchase, so the gems stay at 10.
        Assert.Equal(10, BattleTestBed.Profile.gemsInPosession);
    }

    [Fact]
    public void AProfileWithShorterSpellArraysCastsTheSpellsBeyondThemAtLevelZero()
    {
        // Three entries are fewer than there are spells, so the number of HitFromLeft lies beyond
        // the end; the cast must go on at level 0 rather than fail on the index.
        BattleTestBed.Profile.spellLevels = [1, 2, 0];
        OpenWith(SpellType.Laser, SpellType.HitFromLeft);

        CastAndWait(SpellType.HitFromLeft);

        Assert.Equal(0, BattleTestBed.CardOf(SpellType.HitFromLeft).spellLevel);
        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, BattleTestBed.CardOf(SpellType.HitFromLeft).spellState);
    }

    /// <summary>
    /// The saved level is clamped to the levels the spell has: 7 becomes 2 for LiftBlocksUp, 40
    /// becomes 9 for SetballsOnFire, and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(SpellType.LiftBlocksUp, 7, 2)]
    [InlineData(SpellType.SetballsOnFire, 40, 9)]
    [InlineData(SpellType.SetballsOnFire, -3, 0)]
    public void ALevelOutsideTheCatalogueCountsAsTheNearestOne(SpellType spell, int savedLevel, int level)
    {
        BattleTestBed.Profile.spellLevels[(int)spell] = savedLevel;
        OpenWith(spell);

        CastAndWait(spell);

        Assert.Equal(level, BattleTestBed.CardOf(spell).spellLevel);
    }

    /// <summary>
    /// Leaves the renewal panel open over a used laser. The price is then 2, so the gems passed in
    /// decide whether the button looks active or disabled, and the sprite path is checked before
    /// the caller clicks.
    /// </summary>
    private void UseTheLaserAndOpenItsRenewalWith(long gems, string buttonSprite)
    {
        BattleTestBed.Profile.gemsInPosession = gems;
        OpenWith(SpellType.Laser);
        CastAndWait(SpellType.Laser);
        bed.ClickCard(SpellType.Laser);
        Assert.Equal(buttonSprite, Panel.repurchaseButton!.GetComponent<SpriteRenderer>()!.sprite!.path);
    }

    /// <summary>
    /// Reads the button's position at the moment of the click, because the panel is placed beside
    /// whichever card opened it. Clicking through the host tests the real input path, not just the
    /// handler.
    /// </summary>
    private void ClickTheRenewButton()
    {
        var button = Panel.repurchaseButton!.transform.position;
        bed.Host.ClickAt(new Vector2(button.X, button.Y));
    }
}
