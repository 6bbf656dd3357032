using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Text;

/// <summary>
/// The translation table, read once from the text asset "Translations/Translations" when it is created,
/// and the look-up of a text id in the player's language (the profile's <c>languageID</c> is the column).
/// </summary>
public class TranslationData : Component
{
    const int English = 10;

    public string[,] translationsArray = TranslationTable.CreateEmptyTable();

    // The rows of the ids of the table last looked in; texts are looked up many times a turn, the table replaced only
    // when loaded.
    private string[,]? indexedTable;
    private readonly Dictionary<string, int> rowOfId = new(StringComparer.Ordinal);

    protected override void Awake() => translationsArray = LoadTable();

    /// <summary>The text of the id's row in the player's language; "" before the table is loaded.</summary>
    public string GetTextBasedOnTextID(string id) =>
        translationsArray[GetArrayNumberBasedOnThisTextID(id), LanguageColumn()];

    /// <summary>The highest row holding the id, or row 0 when no row does.</summary>
    public int GetArrayNumberBasedOnThisTextID(string textID)
    {
        if (!ReferenceEquals(indexedTable, translationsArray))
            IndexRows();
        return textID is not null && rowOfId.TryGetValue(textID, out var row) ? row : 0;
    }

    // The same answer as a search from the last row up: each id keeps the highest row that holds it.
    private void IndexRows()
    {
        rowOfId.Clear();
        for (int row = 0; row < translationsArray.GetLength(0); row++)
            rowOfId[translationsArray[row, TranslationTable.TextIdColumn]] = row;
        indexedTable = translationsArray;
    }

    public void ShowTextArrayAtThisPosition(int textRow, int languageCode)
    {
        bool inTable = textRow >= 0 && textRow < TranslationTable.NumberOfRows
            && languageCode >= 0 && languageCode < TranslationTable.NumberOfColumns;
        Log.Info(inTable
            ? translationsArray[textRow, languageCode]
            : $"No translation cell at row {textRow}, column {languageCode}");
    }

    /// <summary>Does nothing: calling it makes sure the table exists and the file is read.</summary>
    public void EmptyMethod()
    {
    }

    static string[,] LoadTable()
    {
        string? fileText = Resources.LoadText(TranslationFile.AssetPath) ?? TranslationFile.ReadEmbeddedText();
        if (fileText is not null)
            return TranslationTable.Parse(fileText, Log.Info);
        Log.Info($"Translations file \"{TranslationFile.AssetPath}\" not found: every text stays empty");
        return TranslationTable.CreateEmptyTable();
    }

    // A damaged save can hold any number; outside the table's columns the player reads English rather than crashing.
    static int LanguageColumn()
    {
        int languageID = Singleton<GameData>.Instance?.languageID ?? English;
        return languageID >= 0 && languageID < TranslationTable.NumberOfColumns ? languageID : English;
    }
}
