namespace Vaultbreaker.Game.Platform;

/// <summary>The language the user's system is set to.</summary>
public interface ISystemLanguage
{
    /// <summary>A culture name such as "uk-UA" or "zh-Hant"; empty when the system names none.</summary>
    string CultureName { get; }
}
