/*
 * Fixes the depth, sorting orders, heights and text colours that menu builders such as ScreenFrame
 * read, so a change here shifts whatever is built from them.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>The colours, sizes and sorting layers shared by every menu screen, so that the screens read as one game.</summary>
public static class UiLook
{
    public const float ScreenZ = 5f;
    public const int BackgroundOrder = -5;
    /// <summary>
    /// ScreenFrame draws the title plaque at this order, its text one above and the back button two
    /// above, so 2 to 4 are taken and the next layer must stay beyond them.
    /// </summary>
    public const int ScreenOrder = 2;
    public const int TopPanelOrder = 8;
    public const int PanelOrder = 24;
    public const int MessageOrder = 40;
    public const int TransitionOrder = 60;
    public const float TitleY = 4.9f;
    public const float TopPanelY = 6.15f;
    public const float ViewHalfHeight = 6.55f;

    public static readonly Color TitleGold = new(1f, 0.83f, 0.42f);
    public static readonly Color TextLight = new(0.96f, 0.93f, 0.86f);
    public static readonly Color TextDim = new(0.78f, 0.72f, 0.64f);
    public static readonly Color Gold = new(1f, 0.83f, 0.42f);
    public static readonly Color KeyYellow = new(248f / 255f, 225f / 255f, 92f / 255f);
    public static readonly Color GemBlue = new(0.65f, 0.9f, 1f);
}
