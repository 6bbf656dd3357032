/*
 * Opens links by exact match against a set fixed at construction. The constructor filters the
 * given links through IsOpenableLink, and OpenURL looks the requested text up in that set before
 * building and launching the start info. Refusals and the expected launch failures are logged and
 * returned as false.
 */
using System.Diagnostics;

namespace Vaultbreaker.Game.Platform;

/// <summary>
/// Hands a configured http, https or mailto link to the system's opener (xdg-open, open or explorer) as a single
/// argument, never through a shell, so no text of a link can become a command.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    private readonly HashSet<string> configuredLinks;
    private readonly Action<string> log;
    private readonly Action<ProcessStartInfo> launch;

    public DesktopUrlOpener(IEnumerable<string> configuredLinks, Action<string> log, Action<ProcessStartInfo>? launch = null)
    {
        this.log = log;
        // Dispose releases the process handle without ending or waiting for the opener.
        this.launch = launch ?? (startInfo => Process.Start(startInfo)?.Dispose());
        // Links that fail the check are dropped here without a log line; OpenURL later refuses
        // them.
        this.configuredLinks = [.. configuredLinks.Where(IsOpenableLink)];
    }

    public bool OpenURL(string url)
    {
        // The match is ordinal on the whole text, so a different case or an added trailing slash
        // is refused.
        if (!configuredLinks.Contains(url))
        {
            log($"Link {url} was not opened: only configured http, https and mailto links are.");
            return false;
        }
        try
        {
            launch(CreateStartInfo(url));
            // True means the opener was launched, not that a page appeared.
            return true;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log($"Link {url} could not be opened: {error.Message}");
            return false;
        }
    }

    public static bool IsOpenableLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && AllowedSchemes.Contains(uri.Scheme)
        && !url.Any(character => char.IsWhiteSpace(character) || char.IsControl(character));

    internal static ProcessStartInfo CreateStartInfo(string url)
    {
        var startInfo = new ProcessStartInfo(SystemOpener()) { UseShellExecute = false };
        startInfo.ArgumentList.Add(url);
        return startInfo;
    }

    private static string SystemOpener()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }
        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
