/*
 * Flips the hint and comfort preferences and shows each as a check box. The values live in the
 * static settings, not in this class, so each click inverts the setting first and then redraws the
 * boxes from it.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Menus;

// The switches of the preferences that live in the preferences file: first-met hints and the comfort options.
public sealed partial class MenuManager
{
    public GameObject? preferencesHintsBox;
    public GameObject? preferencesReduceMotionBox;
    public GameObject? preferencesLargerNumbersBox;

    /// <summary>
    /// Also called by RefreshPreferencesScreen, so the boxes are right when the preferences open; a
    /// click needs only this redraw and no switch of screen.
    /// </summary>
    public void RefreshComfortSwitches()
    {
        MenuCheckBox.Show(preferencesHintsBox, FirstMetHints.HintsOn);
        MenuCheckBox.Show(preferencesReduceMotionBox, ComfortSettings.ReduceMotion);
        MenuCheckBox.Show(preferencesLargerNumbersBox, ComfortSettings.LargerBlockNumbers);
    }

    public void PreferencesClickOnHints()
    {
        FirstMetHints.HintsOn = !FirstMetHints.HintsOn;
        RefreshComfortSwitches();
    }

    public void PreferencesClickOnReduceMotion()
    {
        ComfortSettings.ReduceMotion = !ComfortSettings.ReduceMotion;
        RefreshComfortSwitches();
    }

    public void PreferencesClickOnLargerNumbers()
    {
        ComfortSettings.LargerBlockNumbers = !ComfortSettings.LargerBlockNumbers;
        RefreshComfortSwitches();
    }
}
