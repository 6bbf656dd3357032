/*
 * Checks how a remembered window placement is fitted to the monitors and how it survives in the
 * preferences file. KeptOnScreen is tried against two monitors and against none, and needs no real
 * window. The saving and loading tests go through WithPreferencesFile, which lays out a
 * preferences file in a temporary folder and deletes it afterwards.
 */
using System.Text.Json;
using Vaultbreaker.Desktop.Hosting;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private static readonly (int, int) MinimumSize = (180, 320);

    /// <summary>
    /// The second monitor covers x from 1920 to 3200 and y from -200 to 824, so a negative y can
    /// still be on screen.
    /// </summary>
    private static readonly ScreenArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, -200, 1280, 1024)];

    /// <summary>
    /// Each row gives the situation, the kept placement and the expected one, as x, y, width,
    /// height and full screen. A window that must move is centred on the first monitor: at 540 by
    /// 960, x is (1920 - 540) / 2 = 690 and y is (1080 - 960) / 2 = 60. The size is cut to the
    /// monitor before centring, so 700 by 2000 becomes 700 by 1080 at 610, 0. A window whose corner
    /// is on a monitor keeps its position, and its size is held between the minimum and that
    /// monitor's size.
    /// </summary>
    public static TheoryData<string, WindowPlacement, WindowPlacement> Placements => new()
    {
        { "on the first monitor", new(100, 50, 540, 960, false), new(100, 50, 540, 960, false) },
        { "on the second monitor, above the first one's top", new(2000, -150, 540, 800, true), new(2000, -150, 540, 800, true) },
        { "mostly off the right edge, its top corner still grabbable", new(1830, 40, 540, 960, false), new(1830, 40, 540, 960, false) },
        { "right of every monitor", new(4000, 100, 540, 960, false), new(690, 60, 540, 960, false) },
        { "above every monitor", new(100, -2000, 540, 960, true), new(690, 60, 540, 960, true) },
        { "only its bottom on screen", new(100, -900, 540, 960, false), new(690, 60, 540, 960, false) },
        { "off screen and taller than the monitor", new(-5000, 0, 700, 2000, false), new(610, 0, 700, 1080, false) },
        { "smaller than the window may be", new(100, 100, 20, 30, false), new(100, 100, 180, 320, false) },
        { "on the first monitor and far larger than it", new(100, 50, 40000, 2147483647, false), new(100, 50, 1920, 1080, false) },
        { "on the second monitor and wider than it", new(2000, 0, 5000, 900, false), new(2000, 0, 1280, 900, false) },
        { "off screen and larger than any window", new(2147483647, -2147483648, 2147483647, 2147483647, true), new(0, 0, 1920, 1080, true) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AWindowOffEveryMonitorComesBackCentredOnTheFirst(string situation, WindowPlacement kept, WindowPlacement expected)
    {
        // The situation is the failure message, so a failing row is named.
        Assert.True(expected == kept.KeptOnScreen(TwoMonitors, MinimumSize), situation);
    }

    [Fact]
    public void WithNoMonitorKnownOnlyTheWindowSystemsLimitsApply()
    {
        var kept = new WindowPlacement(-4000, 10, 540, 960, false);

        Assert.Equal(kept, kept.KeptOnScreen([], MinimumSize));
        // With no monitor to fit, position and size are only held within 32767: x goes from -40000
        // to -32767, y and the width come down to 32767, and the height of 960 stays.
        Assert.Equal(new WindowPlacement(-32767, 32767, 32767, 960, false), new WindowPlacement(-40000, 2147483647, 40000, 960, false).KeptOnScreen([], MinimumSize));
    }

    [Fact]
    public void ThePlacementIsKeptInThePreferencesBesideTheirOtherKeys() => WithPreferencesFile("{\"ratingPromptShown\":1}", path =>
    {
        var placement = new WindowPlacement(-30, 40, 600, 1000, true);

        // Saving and loading use separate stores, so the loaded placement must have come from the
        // file and not from memory.
        placement.Save(new JsonKeyValueStore(path, _ => { }));
        var loaded = WindowPlacement.Load(new JsonKeyValueStore(path, _ => { }));

        Assert.Equal(placement, loaded);
        // This reads only if the values in the file are whole numbers; the full screen flag is
        // therefore kept as 1.
        var file = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))!;
        Assert.Equal(1, file["ratingPromptShown"]);
        Assert.Equal(1, file[WindowPlacement.FullScreenKey]);
    });

    /// <summary>
    /// In turn: no keys, no height, a zero width and a negative height. Each must give null and not
    /// a partly filled placement.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"windowX\":10,\"windowY\":10,\"windowWidth\":540}")]
    [InlineData("{\"windowX\":10,\"windowY\":10,\"windowWidth\":0,\"windowHeight\":960}")]
    [InlineData("{\"windowX\":10,\"windowY\":10,\"windowWidth\":540,\"windowHeight\":-5}")]
    public void AMissingOrImpossiblePlacementLeavesTheDefaultWindow(string preferences) =>
        WithPreferencesFile(preferences, path => Assert.Null(WindowPlacement.Load(new JsonKeyValueStore(path, _ => { }))));

    private static void WithPreferencesFile(string content, Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("vaultbreaker-window-").FullName;
        try
        {
            var path = Path.Combine(folder, PlatformServices.PreferencesFileName);
            File.WriteAllText(path, content);
            test(path);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
