namespace Vaultbreaker.Game.Menus;

// The table of how many spells a battle takes, opened from the spells screen.
public sealed partial class MenuManager
{
    public void SpellsScreenClickOnSpellsInfoPanel() => SwitchScreenToThis(spellsNumbersInfoScreen, false);

    public void SpellsNumbersInfoScreenBackButton() => SwitchScreenToThis(spellsScreen, false);
}
