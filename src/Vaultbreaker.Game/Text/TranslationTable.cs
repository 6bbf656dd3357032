namespace Vaultbreaker.Game.Text;

/// <summary>
/// The translation table's shape, the reading of the translation file into it (one row per file line,
/// the line's "##"-separated fields from column 8 on) and the look-up of a text id's row.
/// </summary>
public static class TranslationTable
{
    public const int NumberOfRows = 1999;
    public const int NumberOfColumns = 30;
    public const int TextIdColumn = 8;
    public const int FirstLanguageColumn = 10;
    public const int LastLanguageColumn = 25;
    public const int MaxNumberOfFields = NumberOfColumns - TextIdColumn;
    public const string FieldSeparator = "##";

    const int ShortestLineWithAnEntry = 4;

    public static string[,] CreateEmptyTable()
    {
        var table = new string[NumberOfRows, NumberOfColumns];
        for (int row = 0; row < NumberOfRows; row++)
            for (int column = 0; column < NumberOfColumns; column++)
                table[row, column] = string.Empty;
        return table;
    }

    /// <param name="report">Receives one line for every damaged line that had to be read partly or dropped.</param>
    public static string[,] Parse(string fileText, Action<string>? report = null)
    {
        var table = CreateEmptyTable();
        string[] lines = fileText.Split('\n');
        if (lines.Length > NumberOfRows)
            report?.Invoke($"Translations file has {lines.Length} lines; lines after line {NumberOfRows} are ignored");
        int lineCount = Math.Min(lines.Length, NumberOfRows);
        for (int row = 0; row < lineCount; row++)
            FillRow(table, row, RemoveCarriageReturns(lines[row]), report);
        return table;
    }

    // A line ends with CR LF or LF; a CR anywhere else is a damaged line ending and never belongs to a text.
    static string RemoveCarriageReturns(string line) =>
        line.Contains('\r') ? line.Replace("\r", string.Empty) : line;

    static void FillRow(string[,] table, int row, string line, Action<string>? report)
    {
        if (line.Length < ShortestLineWithAnEntry)
            return;
        string[] fields = line.Split(FieldSeparator);
        if (fields.Length == 1)
            report?.Invoke($"Translations line {row + 1} has no \"{FieldSeparator}\": it holds a text id without texts");
        if (fields.Length > MaxNumberOfFields)
            report?.Invoke($"Translations line {row + 1} has {fields.Length} fields; fields after field {MaxNumberOfFields} are ignored");
        int fieldCount = Math.Min(fields.Length, MaxNumberOfFields);
        for (int field = 0; field < fieldCount; field++)
            table[row, TextIdColumn + field] = fields[field].Replace("\\n", "\n");
    }

    /// <summary>The highest row whose text id equals <paramref name="textId"/> exactly, or row 0 when none does.</summary>
    public static int FindRowOfTextId(string[,] table, string textId)
    {
        for (int row = table.GetLength(0) - 1; row >= 0; row--)
            if (string.Equals(table[row, TextIdColumn], textId, StringComparison.Ordinal))
                return row;
        return 0;
    }
}
