/*
 * Pages through the artifacts one at a time and sells those not yet owned. The id of the artifact
 * shown lives in the profile, where paging, drawing and buying all read it. Paging changes that
 * id, buying changes a balance and an unlocked flag, and both then reopen the screen without
 * transition so that it is drawn anew from the profile. The id has to stay between 0 and
 * LastArtifactOnTheScreen, because it indexes the unlocked flags and picks the texts and the
 * picture.
 */
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The artifacts screen: one artifact at a time, paged with arrows or swipes, bought for gold or gems.
public sealed partial class MenuManager
{
    /// <summary>
    /// Artifact ids start at 0, so the last one is the count minus one; the right arrow and the
    /// right swipe both stop here.
    /// </summary>
    public const int LastArtifactOnTheScreen = TextIds.Artifacts.Count - 1;
    public const string ArtifactPicturePath = "Textures/UI/Artifact_";
    public const string ArtifactGemSprite = "Textures/Battle/BattleUI/Gem_battle";
    public const float NotOwnedArtifactAlpha = 0.3f;
    public static readonly Color ArrowGrey = new(100f / 255f, 100f / 255f, 100f / 255f);

    public GameObject? artifactName;
    public GameObject? artifactDescriptionText;
    public GameObject? artifactSpriteObject;
    public GameObject? artifactLeftArrow;
    public GameObject? artifactRightArrow;
    public GameObject? artifactUnlockText;
    public GameObject? artifactButtonGroup;
    public GameObject? artifactButtonBackground;
    public GameObject? artifactButtonGoldOrGemSpprite;
    public GameObject? artifactButtonPriceText;

    /// <summary>
    /// Ids below 10 get a leading zero to match the picture names: 7 gives
    /// "Textures/UI/Artifact_07" and 12 gives "Textures/UI/Artifact_12".
    /// </summary>
    public static string ArtifactPicture(int artifactID) => ArtifactPicturePath + (artifactID < 10 ? "0" : "") + artifactID.ToString(CultureInfo.InvariantCulture);

    public void ShowArtifactsScreen()
    {
        var profile = Singleton<GameData>.Instance!;
        var id = profile.lastArtifactShownInTheMenuID;
        ShowTextAnew(artifactName, Translate(TextIds.Artifacts.Name(id)));
        ShowTextAnew(artifactDescriptionText, Translate(TextIds.Artifacts.Description(id)));
        ShowArrow(artifactLeftArrow, id > 0);
        ShowArrow(artifactRightArrow, id < LastArtifactOnTheScreen);
        var picture = artifactSpriteObject?.GetComponent<SpriteRenderer>();
        if (picture is not null)
            picture.sprite = Resources.LoadSprite(ArtifactPicture(id));
        var owned = profile.thisArtifactUnlocked[id];
        // Only the alpha changes, so an artifact not owned shows the same picture faintly; the
        // full alpha has to be set back for owned ones because all artifacts share this renderer.
        if (picture is not null)
            picture.color = picture.color with { a = owned ? 1f : NotOwnedArtifactAlpha };
        artifactButtonGroup?.SetActive(!owned);
        SetText(artifactUnlockText, Translate(owned ? TextIds.Artifacts.Unlocked : TextIds.Artifacts.Unlock));
        if (!owned)
            ShowBuyArtifactButton(id);
    }

    /// <summary>
    /// Each artifact has one currency, gold or gems, and the icon, the price and the balance
    /// compared must all come from that same choice.
    /// </summary>
    public void ShowBuyArtifactButton(int artifactID)
    {
        var profile = Singleton<GameData>.Instance!;
        var artifacts = Singleton<ArtifactsData>.Instance!;
        var withGold = artifacts.ThisArtifactIsUnlockedWithGold(artifactID);
        var price = withGold ? artifacts.GetArtifactUnlockPriceInGold(artifactID) : artifacts.GetArtifactUnlockPriceInGems(artifactID);
        var owned = withGold ? profile.goldInPosession : profile.gemsInPosession;
        if (artifactButtonGoldOrGemSpprite?.GetComponent<SpriteRenderer>() is { } icon)
            icon.sprite = Resources.LoadSprite(withGold ? CoinSprite : ArtifactGemSprite);
        // A balance equal to the price is enough, the same test that ArifactBuyButtonPressed makes
        // before it takes the payment.
        ShowButtonState(artifactButtonBackground, owned >= price);
        ShowTextAnew(artifactButtonPriceText, NumberText.Grouped(price));
    }

    /// <summary>
    /// Does nothing at id 0, whatever state the arrow is in, so the id never goes below the first
    /// artifact.
    /// </summary>
    public void ArtifactSwipeLeft()
    {
        var profile = Singleton<GameData>.Instance!;
        if (profile.lastArtifactShownInTheMenuID <= 0)
            return;
        profile.lastArtifactShownInTheMenuID--;
        SwitchScreenToThis(artifactsScreen, false);
    }

    public void ArtifactSwipeRight()
    {
        var profile = Singleton<GameData>.Instance!;
        if (profile.lastArtifactShownInTheMenuID >= LastArtifactOnTheScreen)
            return;
        profile.lastArtifactShownInTheMenuID++;
        SwitchScreenToThis(artifactsScreen, false);
    }

    /// <summary>
    /// Checks the balance again itself, whatever the button shows, and takes the price from the
    /// artifact's own currency. With 500 gold and a price of 500 the purchase goes through and
    /// leaves 0; with 499 nothing changes.
    /// </summary>
    public void ArifactBuyButtonPressed()
    {
        var profile = Singleton<GameData>.Instance!;
        var artifacts = Singleton<ArtifactsData>.Instance!;
        var id = profile.lastArtifactShownInTheMenuID;
        if (artifacts.ThisArtifactIsUnlockedWithGold(id) && profile.goldInPosession >= artifacts.GetArtifactUnlockPriceInGold(id))
        {
            profile.goldInPosession -= artifacts.GetArtifactUnlockPriceInGold(id);
            ChangeGoldValueAnimation();
        }
        else if (!artifacts.ThisArtifactIsUnlockedWithGold(id) && profile.gemsInPosession >= artifacts.GetArtifactUnlockPriceInGems(id))
        {
            profile.gemsInPosession -= artifacts.GetArtifactUnlockPriceInGems(id);
            ChangeGemsValueAnimation();
        }
        else
        {
            return;
        }

        // The flag is set before the screen is reopened, since the redraw reads it to show the
        // full picture and hide the buy button.
        profile.thisArtifactUnlocked[id] = true;
        SwitchScreenToThis(artifactsScreen, false);
        Singleton<Sounds>.Instance?.PlayPurchaseSound();
    }

    private static void ShowArrow(GameObject? arrow, bool pressable)
    {
        if (arrow?.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.color = pressable ? new Color(1f, 1f, 1f) : ArrowGrey;
        if (arrow?.GetComponent<Clickable>() is { } clickable)
            clickable.enabled = pressable;
    }
}
