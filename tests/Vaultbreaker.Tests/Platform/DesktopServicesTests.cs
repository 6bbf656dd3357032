/*
 * Tests the desktop side of the platform services: data folders, preferences, analytics,
 * advertising metadata, links, language and quitting. The services receive their surroundings as
 * arguments, such as a variable lookup, a clock, a launcher or a log callback, so the tests can
 * replace them without touching the user's system. File tests work inside a TemporaryDirectory.
 * Failures are expected as lines in the shared log list, not as exceptions.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tests.Progress;

namespace Vaultbreaker.Tests.Platform;

public class DesktopServicesTests
{
    /// <summary>
    /// Collects the messages of the services. xUnit creates a new instance of the class for each
    /// test case, so the list starts empty each time.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void DataDirectoryOptionHoldsBothFoldersAndCreatesThem()
    {
        using var directory = new TemporaryDirectory();
        string root = Path.Combine(directory.Path, "profile");

        // The trailing slash has to be removed, since the paths below are compared as exact
        // strings.
        var folders = DesktopDataDirectories.UnderDirectory(root + "/", log.Add);

        Assert.Equal(root, folders.PersistentDataPath);
        Assert.Equal(root, folders.SettingsPath);
        Assert.Equal(Path.Combine(root, "data"), folders.DataPath);
        Assert.True(Directory.Exists(folders.DataPath));
    }

    /// <summary>
    /// An absolute path in the variable is used as it stands, with the game's folder added. A
    /// relative or unset one is ignored, and the default below HOME applies.
    /// </summary>
    [Theory]
    [InlineData("XDG_DATA_HOME", "/xdg", "/xdg/vaultbreaker")]
    [InlineData("XDG_DATA_HOME", "relative/xdg", "/home/ann/.local/share/vaultbreaker")]
    [InlineData("XDG_DATA_HOME", null, "/home/ann/.local/share/vaultbreaker")]
    [InlineData("XDG_CONFIG_HOME", "/xdg-config", "/xdg-config/vaultbreaker")]
    [InlineData("XDG_CONFIG_HOME", "relative/config", "/home/ann/.config/vaultbreaker")]
    [InlineData("XDG_CONFIG_HOME", null, "/home/ann/.config/vaultbreaker")]
    public void TheDataAndSettingsFoldersFollowTheXdgVariables(string variable, string? value, string expected)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/ann", [variable] = value };
        // Returns null for a name that is not in the dictionary, just as an unset environment
        // variable would.
        string? Variable(string name) => environment.GetValueOrDefault(name);

        var folder = variable == "XDG_DATA_HOME" ? DesktopDataDirectories.UserDataFolder(Variable) : DesktopDataDirectories.UserSettingsFolder(Variable);

        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// The first call moves the old file to the config folder. The old file is then written again
    /// with 700, and the second call must leave the already moved 600 in place.
    /// </summary>
    [Fact]
    public void PreferencesLeftInTheDataFolderByAnEarlierVersionMoveToTheConfigFolderOnce()
    {
        using var directory = new TemporaryDirectory();
        var environment = new Dictionary<string, string?> { ["HOME"] = directory.Path };
        string? Variable(string name) => environment.GetValueOrDefault(name);
        var oldFile = Path.Combine(directory.Path, ".local", "share", "vaultbreaker", PlatformServices.PreferencesFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(oldFile)!);
        File.WriteAllText(oldFile, "{\"windowWidth\": 600}");

        var folders = DesktopDataDirectories.ForUser(Variable, directory.File("game"), log.Add);
        File.WriteAllText(oldFile, "{\"windowWidth\": 700}");
        DesktopDataDirectories.ForUser(Variable, directory.File("game"), log.Add);

        Assert.Equal(Path.Combine(directory.Path, ".config", "vaultbreaker"), folders.SettingsPath);
        var store = new JsonKeyValueStore(Path.Combine(folders.SettingsPath, PlatformServices.PreferencesFileName), log.Add);
        Assert.Equal(600, store.GetInt("windowWidth"));
        // A single line shows that the second call neither moved nor reported anything.
        Assert.Equal([$"Preferences moved from {oldFile} to {Path.Combine(folders.SettingsPath, PlatformServices.PreferencesFileName)}"], log);
    }

    /// <summary>
    /// The first folder can be created, so the data lies beside the executable. Inside an
    /// application bundle the user folder is used instead, and so it is where the parent of the
    /// folder turns out to be a regular file.
    /// </summary>
    [Theory]
    [InlineData("game", true)]
    [InlineData("Vaultbreaker.app/Contents/MacOS", false)]
    [InlineData("a file/game", false)]
    public void TheApplicationDataFolderLiesBesideTheExecutableOnlyWhereTheGameMayWriteThere(string executable, bool beside)
    {
        using var directory = new TemporaryDirectory();
        // A regular file under this name makes it impossible to create a folder below it, which
        // fails even for a user with full rights.
        File.WriteAllText(directory.File("a file"), "");
        var executableDirectory = Path.Combine(directory.Path, executable);
        var user = Path.Combine(directory.Path, "user");

        var folder = DesktopDataDirectories.ApplicationDataFolder(executableDirectory, user);

        Assert.Equal(Path.Combine(beside ? executableDirectory : user, "data"), folder);
        Assert.Equal(beside, Directory.Exists(Path.Combine(executableDirectory, "data")));
        // The trial file used to find out whether the folder is writable must be gone afterwards.
        Assert.False(File.Exists(Path.Combine(folder, ".write-test")));
    }

    [Fact]
    public void PreferencesSurviveASaveAndReload()
    {
        using var directory = new TemporaryDirectory();
        var store = new JsonKeyValueStore(directory.File("preferences.json"), log.Add);
        store.SetInt("rateMyAppWasShownBoolPref", 1);
        store.Save();

        // A second store on the same path reads from disk, so the value cannot come from the first
        // store's memory.
        var reloaded = new JsonKeyValueStore(directory.File("preferences.json"), log.Add);

        Assert.True(reloaded.HasKey("rateMyAppWasShownBoolPref"));
        Assert.Equal(1, reloaded.GetInt("rateMyAppWasShownBoolPref"));
        Assert.Equal(-4, reloaded.GetInt("missing", -4));
        Assert.Empty(log);
    }

    /// <summary>
    /// Covers text that is no JSON, a value of the wrong type, a root that is no object, and a
    /// number above the int limit of 2,147,483,647. One bad value makes the whole file count as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"rateMyAppWasShownBoolPref\": \"yes\"}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"a\": 99999999999}")]
    public void DamagedPreferencesAreLoggedKeptAsideAndReadAsEmpty(string content)
    {
        using var directory = new TemporaryDirectory();
        string path = directory.File("preferences.json");
        File.WriteAllText(path, content);

        var store = new JsonKeyValueStore(path, log.Add);

        Assert.False(store.HasKey("rateMyAppWasShownBoolPref"));
        Assert.StartsWith($"Preferences file {path} is damaged and was read as empty", Assert.Single(log));
        // The copy keeps the damaged text unchanged, so the next save does not destroy it.
        Assert.Equal(content, File.ReadAllText(path + JsonKeyValueStore.DamagedSuffix));
        // The store stays usable after the damage: a new value can be saved to the same path and
        // read back.
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, new JsonKeyValueStore(path, log.Add).GetInt("a"));
    }

    /// <summary>
    /// Opening a pipe for reading can block until someone writes to it, so the store has to check
    /// the kind of file first. Loading and saving each log one line and do not throw.
    /// </summary>
    [Fact]
    public void PreferencesPathThatIsANamedPipeIsNeitherReadNorWritten()
    {
        using var directory = new TemporaryDirectory();
        string path = NamedPipe.Create(directory.File("preferences.json"));

        var store = new JsonKeyValueStore(path, log.Add);
        store.SetInt("a", 2);
        store.Save();

        Assert.Equal(
            [
                $"Preferences file {path} is a named pipe, not a regular file, so it was not read and the preferences start empty.",
                $"Preferences could not be saved to {path}: {path} is a named pipe, not a regular file, so it is not written over.",
            ],
            log);
        // Still a pipe, so the save did not replace it with a regular file.
        Assert.Equal(FileKind.NamedPipe, FileKinds.Of(path));
    }

    [Fact]
    public void AnalyticsEventsAreAppendedAsJsonLinesWithUtcTime()
    {
        using var directory = new TemporaryDirectory();
        // A fixed clock with a UTC kind makes the recorded time predictable, so it can be compared
        // exactly.
        var time = new DateTime(2026, 12, 23, 1, 2, 3, DateTimeKind.Utc);
        var analytics = new JsonLinesAnalytics(directory.File("analytics.jsonl"), log.Add, () => time);

        analytics.CustomEvent("Level_3_win");
        analytics.CustomEvent("PleaseRateNoClick");

        string[] lines = File.ReadAllLines(directory.File("analytics.jsonl"));
        // Each line is parsed by itself, which holds only if each event is a complete JSON
        // document on one line, in the order of the calls.
        Assert.Equal(["Level_3_win", "PleaseRateNoClick"], lines.Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()));
        Assert.Equal(time, JsonDocument.Parse(lines[0]).RootElement.GetProperty("time").GetDateTime().ToUniversalTime());
    }

    [Fact]
    public void AdvertisingRecordsMetadata()
    {
        var advertising = new DesktopAdvertising();

        advertising.SetMetaData("privacy", "mode", "app");

        Assert.Equal("app", advertising.GetMetaData("privacy", "mode"));
        Assert.Null(advertising.GetMetaData("privacy", "other"));
    }

    /// <summary>
    /// A link has to pass two conditions: it is in the configured list, and it is a well-formed web
    /// or mail address. One row fails for not being listed; the other refused rows are listed and
    /// fail by their form.
    /// </summary>
    [Theory]
    [InlineData("https://vaultbreaker.itch.io/privacy", true)]
    [InlineData("mailto:support@vaultbreaker.invalid", true)]
    [InlineData("https://not.configured.invalid/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://a.invalid/x; rm -rf ~", false)]
    [InlineData("--help", false)]
    public void OnlyConfiguredWebAndMailLinksReachTheSystemOpenerAsOneArgument(string url, bool opened)
    {
        var launched = new List<ProcessStartInfo>();
        string[] configured = ["https://vaultbreaker.itch.io/privacy", "mailto:support@vaultbreaker.invalid", "file:///etc/passwd", "javascript:alert(1)", "https://a.invalid/x; rm -rf ~", "--help"];
        // Collects the start information instead of starting a process, so no browser opens during
        // the test.
        var opener = new DesktopUrlOpener(configured, log.Add, launched.Add);

        Assert.Equal(opened, opener.OpenURL(url));

        Assert.Equal(opened ? 1 : 0, launched.Count);
        Assert.All(launched, startInfo =>
        {
            Assert.False(startInfo.UseShellExecute);
            // The link travels as one element of the argument list and without a shell, so its
            // characters are not split or interpreted on the way.
            Assert.Equal([url], startInfo.ArgumentList);
            Assert.Equal("", startInfo.Arguments);
        });
        Assert.Equal(opened ? 0 : 1, log.Count);
    }

    [Fact]
    public void OpenerThatCannotStartIsLogged()
    {
        // Win32Exception is what Process.Start throws when the program cannot be started. The
        // opener has to turn it into false and a log line.
        var opener = new DesktopUrlOpener(["https://a.invalid/"], log.Add, _ => throw new System.ComponentModel.Win32Exception("no opener"));

        Assert.False(opener.OpenURL("https://a.invalid/"));
        Assert.Equal("Link https://a.invalid/ could not be opened: no opener", Assert.Single(log));
    }

    /// <summary>
    /// LC_ALL wins over LANG. The encoding and the modifier after @ are cut off, and the underscore
    /// becomes a hyphen, so sv_SE@euro gives sv-SE. Without a usable locale, as with null or C, the
    /// interface culture decides.
    /// </summary>
    [Theory]
    [InlineData("uk_UA.UTF-8", null, "de-DE", "uk-UA")]
    [InlineData("fr_FR.UTF-8", "pt_BR.UTF-8", "de-DE", "pt-BR")]
    [InlineData(null, null, "de-DE", "de-DE")]
    [InlineData("C", null, "ja-JP", "ja-JP")]
    [InlineData("sv_SE@euro", null, "", "sv-SE")]
    public void LinuxLanguageComesFromTheLocaleVariables(string? lang, string? lcAll, string uiCulture, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = lcAll };
        var language = new DesktopSystemLanguage(name => environment.GetValueOrDefault(name), new CultureInfo(uiCulture), isLinux: true);

        Assert.Equal(expected, language.CultureName);
    }

    [Fact]
    public void OtherSystemsUseTheUserInterfaceCulture()
    {
        // The lookup offers a Russian locale, which must be ignored because the system is not
        // Linux.
        var language = new DesktopSystemLanguage(_ => "ru_RU.UTF-8", new CultureInfo("ko-KR"), isLinux: false);

        Assert.Equal("ko-KR", language.CultureName);
    }

    [Fact]
    public void QuitEndsTheHostOnceAndVersionIsTheBuildsVersion()
    {
        int quits = 0;
        var application = new DesktopApplication(DesktopApplication.VersionOf(typeof(DesktopApplication).Assembly), () => quits++);

        // Quitting twice must run the callback once, so the host is not ended a second time.
        application.Quit();
        application.Quit();

        Assert.True(application.QuitRequested);
        Assert.Equal(1, quits);
        // The version must have exactly three numeric parts, without a fourth part or a suffix.
        Assert.Matches(@"^\d+\.\d+\.\d+$", application.Version);
    }
}
