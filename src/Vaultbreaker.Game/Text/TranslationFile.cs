using System.Text;

namespace Vaultbreaker.Game.Text;

/// <summary>The translation file packaged inside the game's assembly as the text asset "Translations/Translations".</summary>
public static class TranslationFile
{
    public const string AssetPath = "Translations/Translations";

    /// <summary>The whole file as text, or null when the assembly carries no such resource.</summary>
    public static string? ReadEmbeddedText()
    {
        using Stream? stream = typeof(TranslationFile).Assembly.GetManifestResourceStream(AssetPath);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
