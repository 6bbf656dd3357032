using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// The main menu: its buttons, its hints, the quit panel and the promotion of the maker's other game.
public sealed partial class MenuManager
{
    /// <summary>
    /// Colour channels run from 0 to 1, so byte values are divided by 255: 118 becomes about 0.46.
    /// </summary>
    public static readonly Color HintDotGrey = new(118f / 255f, 118f / 255f, 118f / 255f);
    public static readonly Color HintDotGreen = new(144f / 255f, 1f, 0f);

    public GameObject? mainMenuUpgradeDot1;
    public GameObject? mainMenuUpgradeDot2;
    public GameObject? mainMenuUpgradeDot3;
    public GameObject? mainMenuSpellDot1;
    public GameObject? lanternfallVisitText;

    public void MainMenuPlayButtonClicked()
    {
        // The transition closes panels only at its end, so without this the arrow would stay up
        // until then.
        HideGreenArrow();
        SwitchScreenToThis(selectDungeonScreen, true);
    }

    public void MainMenuClickUpgrades() => SwitchScreenToThis(UpgradesScreen, true);

    public void MainMenuClickSpells() => SwitchScreenToThis(spellsScreen, true);

    public void MainMenuArtifactsButton() => SwitchScreenToThis(artifactsScreen, true);

    public void MainMenuAchievements() => SwitchScreenToThis(achievementsScreen, true);

    public void MainMenuPreferences() => SwitchScreenToThis(preferencesScreen, true);

    public void MainMenuCredits() => SwitchScreenToThis(creditsScreen, true);

    public void MainMenuLanternfall() => SwitchScreenToThis(lanternfallScreen, true);

    /// <summary>Opens the store page of the promoted game for the current platform.</summary>
    public void LanternfallClickPlay() =>
        platformServices.UrlOpener.OpenURL(currentPlatformIsAndroid ? ConfiguredLinks.LanternfallAndroidStorePage : ConfiguredLinks.LanternfallIosStorePage);

    /// <summary>
    /// No screen switch happens here, so the menu stays open beneath and Cancel needs only to hide
    /// the panel.
    /// </summary>
    public void MainMenuQuitIcon() => quitGamePanel?.SetActive(true);

    public void QuitGameOK() => platformServices.Application.Quit();

    public void QuitGameCancel() => quitGamePanel?.SetActive(false);

    /// <summary>The back key on the main menu opens the quit panel, and closes it when it is open.</summary>
    public void MainMenuBackKeyPressed()
    {
        if (quitGamePanel is { activeSelf: true })
            QuitGameCancel();
        else
            quitGamePanel?.SetActive(true);
    }

    public void UpgradesBackButtonClicked() => BackToMainMenu();

    /// <summary>The back buttons of the screens that open from the main menu lead back to it, as the back key does.</summary>
    public void BackToMainMenu() => SwitchScreenToThis(mainMenuScreen, true);

    /// <summary>The hint arrow toward the next thing to do, and the dots on the upgrades and spells buttons.</summary>
    public void RefreshMainMenuScreen()
    {
        var profile = Singleton<GameData>.Instance!;
        var damageAffordable = profile.goldInPosession >= UpgradesData.GetDamageUpgradePriceFromThisLevelToNext(profile.ballBaseDamageLevel);
        var ballsAffordable = profile.goldInPosession >= UpgradesData.GetBallCountUpgradePriceFromThisLevelToNext(profile.ballQuantityLevel);
        var healthAffordable = profile.goldInPosession >= UpgradesData.GetHealthUpgradePriceFromThisLevelToNext(profile.bottomHealthLevel);
        // This needs zero fails and the next hint at least one, so a single refresh places at most
        // one arrow.
        if (profile.currentBaseDungeonLevel is 0 or 1 && profile.numberOfFailsAtCurrentBaseDungeon == 0)
            ShowGreenArrowRelativePos(1.53f, -5.824f, false);
        // Health is left out here: the arrow waits until damage and ball count are each
        // affordable, though gold need not cover both together.
        if (profile.numberOfFailsAtCurrentBaseDungeon > 0 && damageAffordable && ballsAffordable)
            ShowGreenArrowRelativePos(1.53f, -1.42f, false);
        // Dots are held back until the stored base level reaches 2.
        RefreshUpgradeDots(profile.currentBaseDungeonLevel > 1, damageAffordable, ballsAffordable, healthAffordable);
        mainMenuSpellDot1?.SetActive(TrueIfMoreSpellsCanBeEquipped());
    }

    private void RefreshUpgradeDots(bool hintsUpgrades, bool damage, bool balls, bool health)
    {
        var dots = new[] { (mainMenuUpgradeDot1, damage), (mainMenuUpgradeDot2, balls), (mainMenuUpgradeDot3, health) };
        // Dots keep their state and tint between visits, so all are reset before the new state is
        // applied.
        foreach (var (dot, _) in dots)
        {
            dot?.SetActive(false);
            TintDot(dot, HintDotGrey);
        }

        if (!hintsUpgrades || !(damage || balls || health))
            return;
        // One affordable upgrade brings up all three dots: with gold for damage alone, the first
        // turns green and the other two stay grey.
        foreach (var (dot, affordable) in dots)
        {
            dot?.SetActive(true);
            if (affordable)
                TintDot(dot, HintDotGreen);
        }
    }

    private static void TintDot(GameObject? dot, Color color)
    {
        // An unset dot or one without a sprite renderer is passed over.
        if (dot?.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.color = color;
    }
}
