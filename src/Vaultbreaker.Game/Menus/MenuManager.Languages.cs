using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// The language screen: sixteen names, each in its own script, and the highlight behind the chosen one.
public sealed partial class MenuManager
{
    public const int NumberOfLanguages = 16;

    /// <summary>
    /// Indexed by language id less LanguageTable.English, so the objects must stand in the same
    /// order as LanguageOperations.
    /// </summary>
    public GameObject?[] languageNames = new GameObject?[NumberOfLanguages];
    public GameObject? languageButtonBackground;

    public void RefreshLanguageScreen()
    {
        var index = Singleton<GameData>.Instance!.languageID - LanguageTable.English;
        // An id outside the sixteen or an unset name leaves the highlight where it was.
        if (languageButtonBackground is null || index is < 0 or >= NumberOfLanguages || languageNames[index] is not { } name)
            return;
        var at = name.transform.position;
        // Only x and y follow the name; the background keeps its own z and with it its depth.
        languageButtonBackground.transform.position = new Vector3(at.X, at.Y, languageButtonBackground.transform.position.Z);
    }

    public void languageEng() => ChooseLanguage(10);

    public void languageRus() => ChooseLanguage(11);

    public void languageFr() => ChooseLanguage(12);

    public void languageDe() => ChooseLanguage(13);

    public void languagePort() => ChooseLanguage(14);

    public void languageIta() => ChooseLanguage(15);

    public void languageSpa() => ChooseLanguage(16);

    public void languagePolsk() => ChooseLanguage(17);

    public void languageHinde() => ChooseLanguage(18);

    public void languageKor() => ChooseLanguage(19);

    public void languageJap() => ChooseLanguage(20);

    public void languageChinSimp() => ChooseLanguage(21);

    public void languageChinTrad() => ChooseLanguage(22);

    public void languageDutch() => ChooseLanguage(23);

    public void languageSwed() => ChooseLanguage(24);

    public void languageTur() => ChooseLanguage(25);

    /// <summary>The language operations in language-id order, for the names' buttons.</summary>
    public IReadOnlyList<Action> LanguageOperations =>
    [
        languageEng, languageRus, languageFr, languageDe, languagePort, languageIta, languageSpa, languagePolsk,
        languageHinde, languageKor, languageJap, languageChinSimp, languageChinTrad, languageDutch, languageSwed, languageTur,
    ];

    private void ChooseLanguage(int languageID)
    {
        Singleton<GameData>.Instance!.languageID = languageID;
        // Texts that name no language of their own take the chosen language's fonts now, not only from the next start.
        gameObject.scene.textLanguageTag = LanguageTable.Tag(languageID);
        SwitchScreenToThis(languageScreen, false);
    }
}
