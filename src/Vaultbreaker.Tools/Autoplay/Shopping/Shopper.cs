using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay.Shopping;

/// <summary>
/// Between battles, goes through the menu screens as a player does, one tap at a time: from the result panel to the
/// main menu, into the upgrades, artifacts and spells screens for what <see cref="ShoppingRule"/> buys and equips, and
/// through the dungeon selection, where keys open dungeons, into the next battle. It only presses buttons, so every
/// rule and save of the screens applies.
/// </summary>
public sealed class Shopper
{
    /// <summary>Taps after which a visit to the menus gives up buying and goes on to the next battle.</summary>
    public const int TapsPerVisit = 400;

    private readonly MenuManager menu;
    private readonly Func<int> nextBattle;
    private int taps;

    /// <param name="nextBattle">The number of the career's next battle, counted from 1, which picks its dungeon.</param>
    public Shopper(MenuManager menu, Func<int> nextBattle)
    {
        this.menu = menu;
        this.nextBattle = nextBattle;
    }

    /// <summary>Set while a battle cut off by the autoplayer's limits must be left through its quit panel.</summary>
    public bool leaveTheBattle { get; set; }

    private static GameData Profile => Singleton<GameData>.Instance!;

    private static SpellData Spells => Singleton<SpellData>.Instance!;

    private static ArtifactsData Artifacts => Singleton<ArtifactsData>.Instance!;

    private bool Buying => taps < TapsPerVisit;

    /// <summary>Starts a visit to the menus: its taps count from 0.</summary>
    public void BeginVisit() => taps = 0;

    /// <summary>The world point of the next button to tap, or null while nothing can be tapped yet (a transition, an animation).</summary>
    public Vector2? NextTap()
    {
        // A result panel hides the battle screen behind it.
        var tap = ButtonOnTop(menu.rateTheGamePanel, "rateNoButton") ?? ResultPanelMenuButton();
        if (tap is null && menu.cameraBlackObjectForTransitions is not { activeSelf: true } && menu.activeScreen is { activeInHierarchy: true } screen)
            tap = ButtonFor(screen);
        if (tap is not null)
            taps++;
        return tap;
    }

    private Vector2? ResultPanelMenuButton() =>
        ButtonOnTop(menu.levelCompletedPanel, "levelCompletedMenuButton") ?? ButtonOnTop(menu.levelFailedPanel, "levelFailedMenuButton") ?? ButtonOnTop(menu.levelScorePanel, "levelScoreMenuButton");

    private Vector2? ButtonFor(GameObject screen)
    {
        if (screen == menu.battleScreen)
            return leaveTheBattle ? ButtonOnTop(menu.battleScreenQuitToMenuPanel, "okButton") ?? ButtonOnTop(screen, "battleMenuButton") : null;
        if (screen == menu.mainMenuScreen)
            return ButtonOnTop(screen, MainMenuButton());
        if (screen == menu.UpgradesScreen)
            return OnUpgrades(screen);
        if (screen == menu.artifactsScreen)
            return OnArtifacts(screen);
        if (screen == menu.spellsScreen)
            return OnSpells(screen);
        if (screen == menu.selectDungeonScreen)
            return OnDungeonSelection(screen);
        return ButtonOnTop(screen, "backButton");
    }

    private Purchase? NextPurchase() => Buying ? ShoppingRule.Next(Profile, Spells, Artifacts) : null;

    private string MainMenuButton() => NextPurchase()?.kind switch
    {
        PurchaseKind.DamageUpgrade or PurchaseKind.BallsUpgrade or PurchaseKind.HealthUpgrade => "upgradesButton",
        PurchaseKind.Artifact => "artifactsButton",
        PurchaseKind.SpellLevel or PurchaseKind.SpellUnlock => "spellsButton",
        _ => Buying && SpellToSwitch() is not null ? "spellsButton" : "playButton",
    };

    private Vector2? OnUpgrades(GameObject screen) => NextPurchase()?.kind switch
    {
        PurchaseKind.DamageUpgrade => ButtonOnTop(menu.UpgradeButtonBackground1),
        PurchaseKind.BallsUpgrade => ButtonOnTop(menu.UpgradeButtonBackground2),
        PurchaseKind.HealthUpgrade => ButtonOnTop(menu.UpgradeButtonBackground3),
        _ => ButtonOnTop(screen, "backButton"),
    };

    private Vector2? OnArtifacts(GameObject screen)
    {
        if (NextPurchase() is not { kind: PurchaseKind.Artifact, id: var id })
            return ButtonOnTop(screen, "backButton");
        var shown = Profile.lastArtifactShownInTheMenuID;
        if (shown != id)
            return ButtonOnTop(shown < id ? menu.artifactRightArrow : menu.artifactLeftArrow);
        return ButtonOnTop(menu.artifactButtonBackground);
    }

    private Vector2? OnSpells(GameObject screen)
    {
        var purchase = NextPurchase();
        if (menu.spellUnlockConfirmationPanel is { activeSelf: true } confirmation)
            return ButtonOnTop(confirmation, purchase is { kind: PurchaseKind.SpellUnlock } ? "okButton" : "cancelButton");
        var spell = purchase is { kind: PurchaseKind.SpellLevel or PurchaseKind.SpellUnlock } ? purchase.Value.id : Buying ? SpellToSwitch() : null;
        if (spell is not { } id)
            return ButtonOnTop(screen, "backButton");
        if (Profile.thisSpellIsActiveInSpellsScreen != id)
            return ButtonOnTop(menu.spellAnimationHolders[id]);
        return purchase?.kind switch
        {
            PurchaseKind.SpellLevel => ButtonOnTop(menu.spellUpgradeButtonBackgroundObject),
            PurchaseKind.SpellUnlock => ButtonOnTop(menu.spellUnlockButtnBackgroundObject),
            _ => ButtonOnTop(menu.spellSelectButtonBackground),
        };
    }

    // A spell to take off first, so that the slot is free, else one to put on.
    private static int? SpellToSwitch()
    {
        var wanted = ShoppingRule.SpellsToEquip(Profile);
        var selected = Profile.thisSpellSelected;
        for (var id = 0; id < SpellData.NumberOfSpells; id++)
        {
            if (selected[id] && !wanted[id])
                return id;
        }

        for (var id = 0; id < SpellData.NumberOfSpells; id++)
        {
            if (wanted[id] && !selected[id])
                return id;
        }

        return null;
    }

    private Vector2? OnDungeonSelection(GameObject screen)
    {
        if (ShoppingRule.OpensTheEndlessDungeon(Profile))
            return ButtonOnTop(menu.unlockButton3);
        if (ShoppingRule.OpensTheTreasureLevel(Profile))
            return ButtonOnTop(menu.unlockButton2);
        var card = ShoppingRule.NextDungeon(Profile, nextBattle()) switch
        {
            DungeonType.TREASURE => "dungeon2",
            DungeonType.ENDLESS => "dungeon3",
            _ => "dungeon1",
        };
        return ButtonOnTop(screen, card);
    }

    private static Vector2? ButtonOnTop(GameObject? root, string path) => root is null ? null : ButtonOnTop(FindBelow(root, path));

    // A press lands on the topmost box under the finger, so a button is tapped only where it is that box.
    private static Vector2? ButtonOnTop(GameObject? button)
    {
        if (button is not { activeInHierarchy: true } || button.GetComponent<Clickable>() is not { isActiveAndEnabled: true } clickable)
            return null;
        var centre = ClickablePoints.CentreOf(clickable);
        return Clickable.TopmostAt(Scene.Current, centre) == clickable ? centre : null;
    }

    private static GameObject? FindBelow(GameObject root, string name)
    {
        if (root.transform.Find(name) is { } child)
            return child.gameObject;
        foreach (var transform in root.transform.children)
        {
            if (FindBelow(transform.gameObject, name) is { } found)
                return found;
        }

        return null;
    }
}
