namespace Vaultbreaker.Game.Menus;

// The way between the preferences and the language screen.
public sealed partial class MenuManager
{
    public void PreferencesClickOnLanguage() => SwitchScreenToThis(languageScreen, true);

    public void LanguageScreenBackButton() => SwitchScreenToThis(preferencesScreen, true);
}
