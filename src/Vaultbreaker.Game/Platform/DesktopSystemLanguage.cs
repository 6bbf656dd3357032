using System.Globalization;

namespace Vaultbreaker.Game.Platform;

/// <summary>
/// The system's language: on Linux the locale variables LC_ALL, LC_MESSAGES and LANG in that order, otherwise
/// (or when none names a language) the platform's user-interface culture.
/// </summary>
public sealed class DesktopSystemLanguage(Func<string, string?> environment, CultureInfo uiCulture, bool isLinux) : ISystemLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static DesktopSystemLanguage ForCurrentProcess() =>
        new(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture, OperatingSystem.IsLinux());

    public string CultureName => (isLinux ? FromLocaleVariables() : null) ?? uiCulture.Name;

    private string? FromLocaleVariables()
    {
        foreach (string variable in LocaleVariables)
        {
            string? value = environment(variable);
            if (!string.IsNullOrEmpty(value))
            {
                return CultureNameOfLocale(value);
            }
        }
        return null;
    }

    // "uk_UA.UTF-8@euro" names the culture "uk-UA"; "C" and "POSIX" name no language.
    internal static string? CultureNameOfLocale(string locale)
    {
        string name = locale.Split('.', '@')[0];
        return name is "C" or "POSIX" or "" ? null : name.Replace('_', '-');
    }
}
