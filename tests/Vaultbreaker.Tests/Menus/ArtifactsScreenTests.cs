/*
 * Tests the artifacts screen through its buttons, touches and mouse. The profile holds the number
 * of the shown artifact, from 0 to 6, and each test sets it before opening the screen. Paging
 * changes that number, and buying acts on the artifact it points to. Swipes are sent to the host
 * as touch phases over several steps, so they pass through the same input path as a finger.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The artifacts screen shows one artifact at a time, pages with arrows and swipes inside its bounds, and sells the shown one for gold or gems.</summary>
public sealed class ArtifactsScreenTests
{
    /// <summary>
    /// Screen size in pixels, used to turn the fractions in the test data into touch positions.
    /// </summary>
    private const float Width = 540f;
    private const float Height = 960f;

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, true, true)]
    [InlineData(6, true, false)]
    public void TheArrowsArePressableOnlyWhereThereIsAnArtifactToGoTo(int shown, bool left, bool right)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.lastArtifactShownInTheMenuID = shown;

        bed.OpenScreen("artifacts");

        // An arrow that leads nowhere stays on the screen, greyed and with its Clickable disabled.
        Assert.Equal((left, right), (Pressable(bed.Menu.artifactLeftArrow), Pressable(bed.Menu.artifactRightArrow)));
        Assert.Equal(left ? new Color(1f, 1f, 1f) : MenuManager.ArrowGrey, bed.Menu.artifactLeftArrow!.GetComponent<SpriteRenderer>()!.color);
    }

    [Theory]
    [InlineData(0, "left", 0)]
    [InlineData(0, "right", 1)]
    [InlineData(6, "right", 6)]
    [InlineData(6, "left", 5)]
    public void PagingStopsAtTheFirstAndTheLastArtifact(int shown, string arrow, int expected)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.lastArtifactShownInTheMenuID = shown;
        bed.OpenScreen("artifacts");

        // The method names follow the arrows and not the finger: ArtifactSwipeLeft goes to the
        // previous artifact, while a finger moving left brings the next one.
        if (arrow == "left")
            bed.Menu.ArtifactSwipeLeft();
        else
            bed.Menu.ArtifactSwipeRight();

        Assert.Equal(expected, BattleTestBed.Profile.lastArtifactShownInTheMenuID);
        Assert.Equal(MenuManager.ArtifactPicture(expected), bed.Menu.artifactSpriteObject!.GetComponent<SpriteRenderer>()!.sprite!.path);
    }

    /// <summary>
    /// The limit is 0.09 * 540 = 48.6 pixels, so 0.0901 (48.65) passes and 0.089 (48.06) does not.
    /// Both components are measured against the width, and equal ones give no direction.
    /// </summary>
    [Theory]
    [InlineData(0.089f, 0f, SwipeDirection.NULL)]
    [InlineData(0.0901f, 0f, SwipeDirection.RIGHT)]
    [InlineData(-0.2f, 0.1f, SwipeDirection.LEFT)]
    [InlineData(0.05f, 0.3f, SwipeDirection.UP)]
    [InlineData(0.05f, -0.3f, SwipeDirection.DOWN)]
    [InlineData(0.2f, 0.2f, SwipeDirection.NULL)]
    public void ADragIsClassifiedByItsLargerComponentOnceItPassesNinePercentOfTheWidth(float x, float y, SwipeDirection expected)
    {
        Assert.Equal(expected, SwipeControl.Classify(new Vector2(x * Width, y * Width), Width));
    }

    /// <summary>
    /// Only the start height decides whether a swipe is ignored: 0.05 and 0.95 lie in the outer
    /// tenths, 0.11 just inside. The drag of -0.05 is 27 pixels and too short to count.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.3f, 4)]
    [InlineData(0.5f, 0.3f, 2)]
    [InlineData(0.5f, -0.05f, 3)]
    [InlineData(0.05f, -0.3f, 3)]
    [InlineData(0.95f, -0.3f, 3)]
    [InlineData(0.11f, -0.3f, 4)]
    public void ASwipeLeftShowsTheNextArtifactUnlessItStartsInTheTopOrBottomTenth(float startHeight, float dragWidth, int expected)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.lastArtifactShownInTheMenuID = 3;
        bed.OpenScreen("artifacts");

        Swipe(bed, new Vector2(0.7f * Width, startHeight * Height), new Vector2(dragWidth * Width, 0f));

        Assert.Equal(expected, BattleTestBed.Profile.lastArtifactShownInTheMenuID);
    }

    [Fact]
    public void ASwipeAwayFromTheArtifactsScreenPagesNothing()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.lastArtifactShownInTheMenuID = 3;
        bed.OpenScreen("upgrades");

        // The same drag pages from 3 to 4 on the artifacts screen, so here it is the open screen
        // that stops it.
        Swipe(bed, new Vector2(0.7f * Width, 0.5f * Height), new Vector2(-0.3f * Width, 0f));

        Assert.Equal(3, BattleTestBed.Profile.lastArtifactShownInTheMenuID);
    }

    [Fact]
    public void AMouseDragAcrossTheScreenPagesLikeAFinger()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.lastArtifactShownInTheMenuID = 3;
        bed.OpenScreen("artifacts");

        // These are positions in the scene and not pixels; a drag of 3 pixels would stay under the
        // swipe limit.
        bed.Host.PressAt(new Vector2(2f, 0.6f));
        bed.Host.DragTo(new Vector2(0f, 0.6f));
        bed.Host.ReleaseAt(new Vector2(-1f, 0.6f));

        Assert.Equal(4, BattleTestBed.Profile.lastArtifactShownInTheMenuID);
    }

    /// <summary>
    /// Artifact 0 costs 1000 gold and artifact 3 costs 40 gems. The rows sit exactly at the price
    /// and one below it, and the last shows that plenty of gold does not make up for a missing gem.
    /// </summary>
    [Theory]
    [InlineData(0, 1000L, 0L, true, 0L, 0L)]
    [InlineData(0, 999L, 0L, false, 999L, 0L)]
    [InlineData(3, 0L, 40L, true, 0L, 0L)]
    [InlineData(3, 5000L, 39L, false, 5000L, 39L)]
    public void TheShownArtifactIsBoughtWithItsOwnCurrencyWhenItSuffices(int artifact, long gold, long gems, bool bought, long goldLeft, long gemsLeft)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.lastArtifactShownInTheMenuID = artifact;
        (BattleTestBed.Profile.goldInPosession, BattleTestBed.Profile.gemsInPosession) = (gold, gems);
        bed.OpenScreen("artifacts");
        Assert.Equal(bought, Pressable(bed.Menu.artifactButtonBackground));

        // Called directly, past the disabled button, so the handler itself has to refuse a
        // purchase that the profile cannot pay for.
        bed.Menu.ArifactBuyButtonPressed();

        Assert.Equal((bought, goldLeft, gemsLeft), (BattleTestBed.Profile.thisArtifactUnlocked[artifact], BattleTestBed.Profile.goldInPosession, BattleTestBed.Profile.gemsInPosession));
    }

    [Fact]
    public void AnOwnedArtifactShowsOwnedFullyOpaqueAndNoBuyButton()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.lastArtifactShownInTheMenuID = 2;
        BattleTestBed.Profile.thisArtifactUnlocked[2] = true;

        bed.OpenScreen("artifacts");

        Assert.Equal("Owned", bed.Menu.artifactUnlockText!.GetComponent<TextMesh>()!.text);
        // The whole button group is switched off, not just made unpressable as it is when the
        // money is short.
        Assert.False(bed.Menu.artifactButtonGroup!.activeSelf);
        Assert.Equal(1f, bed.Menu.artifactSpriteObject!.GetComponent<SpriteRenderer>()!.color.a);
    }

    [Fact]
    public void AnArtifactNotOwnedIsFadedAndPricedInItsCurrency()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.lastArtifactShownInTheMenuID = 5;

        bed.OpenScreen("artifacts");

        Assert.Equal(MenuManager.NotOwnedArtifactAlpha, bed.Menu.artifactSpriteObject!.GetComponent<SpriteRenderer>()!.color.a);
        Assert.Equal(("Unlock", "15"), (bed.Menu.artifactUnlockText!.GetComponent<TextMesh>()!.text, bed.Menu.artifactButtonPriceText!.GetComponent<TextMesh>()!.text));
        Assert.Equal(MenuManager.ArtifactGemSprite, bed.Menu.artifactButtonGoldOrGemSpprite!.GetComponent<SpriteRenderer>()!.sprite!.path);
    }

    /// <summary>
    /// Plays one finger through began, moved and ended with a host step for each, since a phase
    /// that is never stepped would not be seen. The final step without touches leaves the input
    /// empty for whatever follows.
    /// </summary>
    private static void Swipe(BattleTestBed bed, Vector2 start, Vector2 drag)
    {
        foreach (var touch in new[] { new Touch(0, start, TouchPhase.Began), new Touch(0, start + drag, TouchPhase.Moved), new Touch(0, start + drag, TouchPhase.Ended) })
        {
            bed.Host.Scene.Input.SetTouches([touch]);
            bed.Host.Step();
        }

        bed.Host.Scene.Input.SetTouches([]);
        bed.Host.Step();
    }

    /// <summary>
    /// Reads the enabled flag of the Clickable, as a button that cannot be pressed may still be
    /// visible.
    /// </summary>
    private static bool Pressable(GameObject? button) => button!.GetComponent<Clickable>()!.enabled;
}
