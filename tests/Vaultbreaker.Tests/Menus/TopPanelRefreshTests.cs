/*
 * Checks the gold and gems panel that the menu manager provides to the profile through
 * IGoldAndGemsTopPanel. The tests cover the link made while the scene is built, a refresh with
 * panel objects in place, and a refresh during a battle, where the panel is absent.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

public sealed class TopPanelRefreshTests
{
    [Fact]
    public void TheProfileHoldsTheMenuManagerAsItsTopPanelOnceTheSceneIsBuilt()
    {
        using var bed = new BattleTestBed();

        Assert.Same(bed.Menu, GameObject.Find("GameManager")!.GetComponent<IGoldAndGemsTopPanel>());
        Assert.Same(bed.Menu, BattleTestBed.Profile.menuManagerReference);
    }

    [Fact]
    public void TheTopPanelShowsTheProfilesGoldAndGemsAndPopsThem()
    {
        using var bed = new BattleTestBed();
        var menu = bed.Menu;
        // Builds the panel objects by hand and assigns them to the menu's fields, so the refresh
        // can be tested without opening a screen.
        menu.menuGoldText = PanelText("menuGoldText");
        menu.menuGemsText = PanelText("menuGemsText");
        menu.goldPlusSign = new GameObject("goldPlusSign");
        menu.gemsPlusSign = new GameObject("gemsPlusSign");
        // Hidden beforehand, so the later check proves that the refresh switches the sign on.
        menu.gemsPlusSign.SetActive(false);
        // Exceeds the 32-bit range and needs three group separators, which tests both the long
        // type and the formatting.
        BattleTestBed.Profile.goldInPosession = 12_345_678_901L;
        BattleTestBed.Profile.gemsInPosession = 37;

        menu.RefreshGoldAndGemsTopPanelWithoutAnimation();

        Assert.Equal("12,345,678,901", menu.menuGoldText.GetComponent<TextMesh>()!.text);
        Assert.Equal("37", menu.menuGemsText.GetComponent<TextMesh>()!.text);
        Assert.True(menu.goldPlusSign.activeSelf && menu.gemsPlusSign.activeSelf);
        Assert.All(new[] { menu.menuGoldText, menu.menuGemsText }, text => Assert.Equal("pop", text.GetComponent<Animator>()!.currentStateName));
    }

    [Fact]
    public void WithoutATopPanelTheRefreshChangesNothingOnTheBattleScreen()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(Game.Battle.DungeonType.BASIC, 2);
        BattleTestBed.Profile.goldInPosession = 999;

        bed.Menu.RefreshGoldAndGemsTopPanelWithoutAnimation();

        // The battle counter stays at 0 although the profile holds 999, so the refresh does not
        // write the profile's total there.
        Assert.Equal("0", bed.Menu.battleGoldText!.GetComponent<TextMesh>()!.text);
    }

    /// <summary>
    /// Adds an animator with the text controller, because the refresh plays the pop state on each
    /// text.
    /// </summary>
    private static GameObject PanelText(string name)
    {
        var text = SceneParts.TextObject(name, null, Vector3.Zero, 0.4f, TextAnchor.MiddleLeft, Color.white);
        SceneParts.AddAnimator(text, BattleAnimations.TextController);
        return text;
    }
}
