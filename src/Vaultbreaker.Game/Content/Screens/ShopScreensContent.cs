/*
 * Registers the sprites of the spells and artifacts screens with their sizes, and turns a spell's
 * number into the path of its picture. Register and SpellsLayout both go through IconPath, so the
 * path that is registered is the path that is drawn. Artifact pictures work the same way through
 * MenuManager.ArtifactPicture.
 */
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The sprites of the spells and artifacts screens: icon slots, their veil, the equipped frame, the focus brackets,
/// the spell and artifact pictures, the paging arrows, the gem of a gem price and the description panel.
/// </summary>
public sealed class ShopScreensContent : IContentSet
{
    public const string SlotSprite = "Textures/UI/SpellSlot";
    public const string SlotDarkSprite = "Textures/UI/SpellSlotDark";
    public const string EquippedFrameSprite = "Textures/UI/SpellEquippedFrame";
    public const string FocusBracketsSprite = "Textures/UI/SpellFocusBrackets";
    public const string DescriptionPanelSprite = "Textures/UI/DescriptionPanel";
    /// <summary>
    /// Ends in a slash because IconPath appends the picture name directly.
    /// </summary>
    public const string IconsPath = "Textures/UI/SpellIcons/";
    public const float SlotSize = 1.12f;
    /// <summary>
    /// Smaller than the slot, so a centred picture leaves (1.12 - 0.86) / 2 = 0.13 of the slot
    /// visible on each side.
    /// </summary>
    public const float PictureSize = 0.86f;
    public const float DescriptionPanelWidth = 6.8f;
    public const float DescriptionPanelHeight = 4.4f;

    /// <summary>
    /// The spell's number is its index in the catalogue, so it must lie from 0 to Count - 1, and
    /// reordering the catalogue changes which picture a number gets.
    /// </summary>
    public static string IconPath(int spellID) => IconsPath + SpellCatalogue.All[spellID].PictureName;

    public void Register()
    {
        SceneParts.RegisterSprite(SlotSprite, SlotSize, SlotSize);
        SceneParts.RegisterSprite(SlotDarkSprite, SlotSize, SlotSize);
        // Frame and brackets grow with the slot: 1.22 for the frame and 1.38 for the brackets, so
        // the brackets stay outside the frame when both mark one spell.
        SceneParts.RegisterSprite(EquippedFrameSprite, SlotSize + 0.1f, SlotSize + 0.1f);
        SceneParts.RegisterSprite(FocusBracketsSprite, SlotSize + 0.26f, SlotSize + 0.26f);
        SceneParts.RegisterSprite(DescriptionPanelSprite, DescriptionPanelWidth, DescriptionPanelHeight);
        SceneParts.RegisterSprite(ArtifactsLayout.LeftArrowSprite, ArtifactsLayout.ArrowSize, ArtifactsLayout.ArrowSize);
        SceneParts.RegisterSprite(ArtifactsLayout.RightArrowSprite, ArtifactsLayout.ArrowSize, ArtifactsLayout.ArrowSize);
        SceneParts.RegisterSprite(MenuManager.ArtifactGemSprite, 0.42f, 0.42f);
        for (var artifactID = 0; artifactID < TextIds.Artifacts.Count; artifactID++)
            SceneParts.RegisterSprite(MenuManager.ArtifactPicture(artifactID), ArtifactsLayout.PictureSize, ArtifactsLayout.PictureSize);
        // Goes by the catalogue's count, while SpellsLayout creates icons up to
        // SpellData.NumberOfSpells; the catalogue needs at least that many entries for each icon
        // to have a picture.
        for (var spellID = 0; spellID < SpellCatalogue.All.Count; spellID++)
            SceneParts.RegisterSprite(IconPath(spellID), PictureSize, PictureSize);
    }
}
