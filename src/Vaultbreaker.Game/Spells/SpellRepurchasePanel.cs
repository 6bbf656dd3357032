/*
 * Sells one more use of the card in spellScript, which has to be set before ShowRepurchasePanel is
 * called. Opening works out the price from the card's renewal count, fills in the texts and
 * sprites, and moves the panel to the card. PurchaseButtonPressed then charges the price stored at
 * that opening, or leads to the store when the gems fall short. The panel hides itself after
 * either outcome, on cancel, and from Update once the card's object is gone.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Spells;

/// <summary>The panel that renews a used spell card for gems, dearer with each renewal of that card in the battle.</summary>
public sealed class SpellRepurchasePanel : Component
{
    public const string ButtonDisabledSprite = "Textures/Battle/BattleUI/BattleButtonDisabled";
    public const string ButtonActiveSprite = "Textures/Battle/BattleUI/BattleButtonActive";
    public const float HeightAboveTheCard = 0.82f;

    public int spellRepurchasePrice;
    public MenuManager? menuManager;
    public Spell? spellScript;
    public bool scriptWasAwoken;
    public GameObject? spellRepurchasePriceText;
    public SpriteRenderer? spellImageSpriteRenderer;
    public GameObject? repurchaseButton;

    /// <summary>The panel's heading, translated each time the panel opens.</summary>
    public GameObject? titleText;

    /// <summary>
    /// Three renewals of one card cost 2 + 5 + 15 = 22 gems, and each further one costs 15.
    /// </summary>
    public static int GetRepurchasePrice(int numberOfTimesTheSpellWasRenewed) => numberOfTimesTheSpellWasRenewed switch
    {
        0 => 2,
        1 => 5,
        _ => 15,
    };

    public void ShowRepurchasePanel()
    {
        // The menu manager is looked up at the first opening only; later openings reuse that
        // result, even if it was null.
        if (!scriptWasAwoken)
        {
            menuManager = MenuManager.Find();
            scriptWasAwoken = true;
        }

        if (spellScript is null)
            return;
        spellRepurchasePrice = GetRepurchasePrice(spellScript.numberOfTimesThisSpellWasRenewed);
        MenuManager.SetText(titleText, Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(TextIds.Battle.RenewSpell));
        MenuManager.SetText(spellRepurchasePriceText, spellRepurchasePrice);
        if (spellImageSpriteRenderer is not null)
            spellImageSpriteRenderer.sprite = Singleton<PrefabsAndTextures>.Instance!.GetSpellSpriteByiD(spellScript.thisSpellID);
        var buttonRenderer = repurchaseButton?.GetComponent<SpriteRenderer>();
        // The sprite only shows whether the gems suffice; PurchaseButtonPressed compares again by
        // the same rule, so holding exactly the price is enough.
        if (buttonRenderer is not null)
            buttonRenderer.sprite = Resources.LoadSprite(Singleton<GameData>.Instance!.gemsInPosession < spellRepurchasePrice ? ButtonDisabledSprite : ButtonActiveSprite);
        var position = transform.position;
        // Only the height follows the card; X and Z keep the panel's own values.
        transform.position = new Vector3(position.X, spellScript.transform.position.Y + HeightAboveTheCard, position.Z);
        gameObject.SetActive(true);
    }

    public void PurchaseButtonPressed()
    {
        var profile = Singleton<GameData>.Instance!;
        if (profile.gemsInPosession < spellRepurchasePrice)
        {
            menuManager?.OpenTheStoreOverTheBattle();
        }
        else if (spellScript is not null)
        {
            profile.gemsInPosession -= spellRepurchasePrice;
            // The next opening prices from this count, so the first renewal moves the price from 2
            // to 5.
            spellScript.numberOfTimesThisSpellWasRenewed += 1;
            spellScript.SetThisSpellDataAtCreation();
            menuManager?.ChangeGemsValueAnimation();
        }

        gameObject.SetActive(false);
    }

    public void PurchaseButtonCancel() => gameObject.SetActive(false);

    // The cards go with their battle, so a panel left open over a restarted battle closes instead of renewing a card that is gone.
    protected override void Update()
    {
        if (spellScript is not { gameObject.Exists: true })
            gameObject.SetActive(false);
    }
}
