/*
 * Names the sprites of the settings family of screens and registers each with its size in world
 * units. The constants are public so that layouts can place and size their parts by the same
 * numbers that Register uses; the check box and slider sprites take their paths from the controls
 * that draw them.
 */
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The sprites of the preferences, languages, credits and achievements: check boxes, setting rows, volume sliders and the volume's speaker, link plates, language plates and the language highlight.</summary>
public sealed class SettingsScreensContent : IContentSet
{
    public const string SettingRowSprite = "Textures/UI/SettingRow";
    public const string LinkPlateSprite = "Textures/UI/LinkPlate";
    public const string LanguagePlateSprite = "Textures/UI/LanguagePlate";
    public const string LanguageHighlightSprite = "Textures/UI/LanguageHighlight";
    public const string VolumeIconSprite = "Textures/UI/VolumeIcon";
    /// <summary>
    /// Shared by both check box states and the volume icon, so swapping the full box for the empty
    /// one does not change its size.
    /// </summary>
    public const float BoxSize = 0.6f;
    public const float RowWidth = 6.8f;
    public const float RowHeight = 1f;
    public const float SliderWidth = 1.9f;
    public const float LinkWidth = 5.2f;
    public const float LinkHeight = 0.64f;
    public const float LanguageWidth = 3.2f;
    public const float LanguageHeight = 0.82f;

    public void Register()
    {
        SceneParts.RegisterSprite(MenuCheckBox.FullSprite, BoxSize, BoxSize);
        SceneParts.RegisterSprite(MenuCheckBox.EmptySprite, BoxSize, BoxSize);
        SceneParts.RegisterSprite(SettingRowSprite, RowWidth, RowHeight);
        // Only the width is decided here; the track's height and the knob's size belong to
        // MenuSlider, so a change there reaches this registration.
        SceneParts.RegisterSprite(MenuSlider.TrackSprite, SliderWidth, MenuSlider.TrackHeight);
        SceneParts.RegisterSprite(MenuSlider.KnobSprite, MenuSlider.KnobSize, MenuSlider.KnobSize);
        SceneParts.RegisterSprite(VolumeIconSprite, BoxSize, BoxSize);
        SceneParts.RegisterSprite(LinkPlateSprite, LinkWidth, LinkHeight);
        SceneParts.RegisterSprite(LanguagePlateSprite, LanguageWidth, LanguageHeight);
        // The highlight is 0.14 larger in each direction, which leaves a rim of 0.07 on every side
        // when it is centred on a plate: 3.34 by 0.96 around 3.2 by 0.82.
        SceneParts.RegisterSprite(LanguageHighlightSprite, LanguageWidth + 0.14f, LanguageHeight + 0.14f);
    }
}
