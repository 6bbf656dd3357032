/*
 * Checks what a press on a block does in a running battle: it starts the aim during the player's
 * turn, but opens the info panel in the info mode. The constructor brings a level 10 battle to the
 * player's turn, and xUnit builds a new instance for every test case, so a changed state or health
 * doesn't leak into the next one. The tests switch modes by setting the shared battle data or by
 * calling the menu's button method, then compare the panel and the state with the block itself.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Blocks;

public sealed class BlockPressTests : IDisposable
{
    private readonly BattleTestBed bed = new();

    public BlockPressTests()
    {
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Looks through columns 1 to 6 of row 9 from the left and returns the first block, passing
    /// over empty cells and objects that aren't blocks. It throws when there is none, so a changed
    /// level layout shows up as a clear error rather than a null further on.
    /// </summary>
    private Block FirstBlock()
    {
        for (var c = 1; c <= 6; c++)
        {
            if (BattleTestBed.Data.fieldObjectsArray[c, 9]?.GetComponent<Block>() is { } block)
                return block;
        }

        throw new InvalidOperationException("the first row has no block");
    }

    [Fact]
    public void APressOnABlockWhileTheBattleWaitsStartsAiming()
    {
        var block = FirstBlock();

        bed.Host.PressAt(new Vector2(block.transform.position.X, block.transform.position.Y));

        Assert.True(BattleTestBed.Data.fingerPositionIsTracked);
    }

    [Fact]
    public void APressOnABlockInInfoModeShowsItsFiguresAndDescription()
    {
        var block = FirstBlock();
        // Taking 3 off makes the current health differ from the maximum, so a panel that showed
        // the same figure twice would fail.
        block.currentHealth = block.maxHealth - 3;
        BattleTestBed.Data.gameState = GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO;

        bed.Host.PressAt(new Vector2(block.transform.position.X, block.transform.position.Y));

        var menu = bed.Menu;
        Assert.Equal(GameState.INFO_IS_SHOWN, BattleTestBed.Data.gameState);
        Assert.True(menu.battleInfoPanel!.activeSelf);
        Assert.True(menu.battleInfoAttackAndHealthGroup!.activeSelf);
        Assert.Equal(block.attack.ToString(), menu.battleInfoAttackText!.GetComponent<TextMesh>()!.text);
        Assert.Equal((block.maxHealth - 3) + " / " + block.maxHealth, menu.battleInfoHealthText!.GetComponent<TextMesh>()!.text);
        // The description is looked up by the name of the block type, so that name must match its
        // text ID.
        Assert.Equal(Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(block.blockType.ToString()), menu.battleInfoDescriptionText!.GetComponent<TextMesh>()!.text);
        Assert.Same(block.bottomSpriteRenderer!.sprite, menu.battleInfoSpriteObject!.GetComponent<SpriteRenderer>()!.sprite);
        // The same press must not start the aim, as it would during the player's turn.
        Assert.False(BattleTestBed.Data.fingerPositionIsTracked);
    }

    /// <summary>
    /// The info mode can be left in two ways: with true a block is chosen and its panel clicked
    /// away, with false the info button is pressed a second time. Both must end in the player's
    /// turn with no badge left showing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheInfoBadgesLeaveTheFieldWhenAnInfoPanelClosesOrTheInfoModeEnds(bool aBlockIsChosen)
    {
        var block = FirstBlock();
        bed.Menu.BattleSHowInfoButtonPressed();
        Assert.True(block.infoSprite!.activeSelf);

        if (aBlockIsChosen)
        {
            bed.Host.ClickAt(new Vector2(block.transform.position.X, block.transform.position.Y));
            Assert.True(bed.Menu.battleInfoPanel!.activeSelf);
            bed.ClickOn(bed.Menu.battleInfoPanel);
        }
        else
        {
            bed.Menu.BattleSHowInfoButtonPressed();
        }

        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);
        Assert.False(bed.Menu.battleInfoPanel!.activeSelf);
        // Searches the whole grid, not just the block used above, because entering the mode can
        // show badges on other objects too. Empty cells and objects without a badge pass.
        Assert.DoesNotContain(BattleTestBed.Data.fieldObjectsArray.Cast<GameObject?>(), cell => cell?.GetComponent<HittableObject>()?.infoSprite is { activeSelf: true });
    }

    /// <summary>
    /// The door is a HittableObject without attack and health to show, so the panel opens with that
    /// group hidden. The test calls the info method directly and relies on the door standing at
    /// column 3, row 11.
    /// </summary>
    [Fact]
    public void TheDoorsInfoHidesTheFigures()
    {
        BattleTestBed.Data.gameState = GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO;
        var door = BattleTestBed.Data.fieldObjectsArray[3, 11]!.GetComponent<HittableObject>()!;

        door.ShowInfoAboutThisHittableObject();

        Assert.Equal(GameState.INFO_IS_SHOWN, BattleTestBed.Data.gameState);
        Assert.False(bed.Menu.battleInfoAttackAndHealthGroup!.activeSelf);
        Assert.True(bed.Menu.battleInfoPanel!.activeSelf);
    }
}
