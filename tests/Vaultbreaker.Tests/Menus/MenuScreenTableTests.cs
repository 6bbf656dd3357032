/*
 * Compares MenuScreenTable with the screens that MenuManager really has, then opens each row by
 * name. The first test collects the screen fields by reflection, so a screen added to the manager
 * without a row in the table makes it fail.
 */
using System.Reflection;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The screen table holds every screen the menu manager has, once, and each name opens its own screen alone.</summary>
public sealed class MenuScreenTableTests
{
    [Fact]
    public void EveryScreenOfTheMenuManagerIsBuiltAndHasOneRow()
    {
        using var bed = new BattleTestBed();
        // A screen is a public GameObject field whose name ends in Screen. The field activeScreen
        // is left out because it refers to one of the others.
        var screenFields = typeof(MenuManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(GameObject) && field.Name.EndsWith("Screen", StringComparison.Ordinal) && field.Name != nameof(MenuManager.activeScreen))
            .Select(field => (GameObject?)field.GetValue(bed.Menu))
            .ToList();

        var rowScreens = MenuScreenTable.ScreensOf(bed.Menu).ToList();

        Assert.All(rowScreens, Assert.NotNull);
        Assert.Equal(rowScreens.Count, rowScreens.Distinct().Count());
        // The equal count catches a row too many, and the next line catches a field whose screen
        // has no row.
        Assert.Equal(screenFields.Count, rowScreens.Count);
        Assert.All(screenFields, screen => Assert.Contains(screen, rowScreens));
        Assert.Equal(MenuScreenTable.Names.Count, MenuScreenTable.Names.Distinct().Count());
    }

    public static TheoryData<string> Names => new(MenuScreenTable.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void EachNameOpensItsScreenAlone(string name)
    {
        using var bed = new BattleTestBed();
        var row = MenuScreenTable.Named(name);

        bed.Menu.OpenScreenNamed(name);

        Assert.Same(row.Screen(bed.Menu), bed.Menu.activeScreen);
        Assert.Equal([bed.Menu.activeScreen], MenuScreenTable.ScreensOf(bed.Menu).Where(screen => screen is { activeSelf: true }));
        // The store panel is not one of the fields counted as screens, so it is checked
        // separately: open for the store and closed for every other name.
        Assert.Equal(name == "store", bed.Menu.storePanel!.activeSelf);
    }
}
