/*
 * Checks the shipped translation file against the ids the game asks for, in both directions: each
 * id needs a text in all sixteen languages, and each line must belong to an id. The embedded text
 * is read once into static fields, as raw lines for checks of form and as a parsed table for
 * look-ups. AllIdsTheGameAsksFor gathers the ids by reflection and by calling the methods that
 * compose them; the look-up tests use it too.
 */
using System.Reflection;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Tests.Text;

public class TranslationFileContent
{
    const int LanguageFields = 16;
    /// <summary>
    /// The two extra fields are the id and the note, which makes 18 fields in a line.
    /// </summary>
    const int FieldsPerLine = 2 + LanguageFields;

    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay above the two
    /// that use it. If the resource is missing, the exception stops the class from initialising and
    /// its tests fail with it.
    /// </summary>
    static readonly string FileText = TranslationFile.ReadEmbeddedText()
        ?? throw new InvalidOperationException("The game assembly carries no \"Translations/Translations\" resource");

    /// <summary>
    /// Blank lines are dropped here but still take a row in the parsed table, so an index into this
    /// array is not always a table row.
    /// </summary>
    static readonly string[] EntryLines = FileText.Split('\n').Where(l => l.Length > 0).ToArray();

    static readonly string[,] Table = TranslationTable.Parse(FileText);

    /// <summary>Every id the game asks for: the constants of <see cref="TextIds"/> and the ids it composes.</summary>
    public static IEnumerable<string> AllIdsTheGameAsksFor()
    {
        foreach (var group in typeof(TextIds).GetNestedTypes())
        {
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                // String constants give their value, and fields holding a list of strings give
                // each entry; a field of another type matches neither branch and is skipped.
                if (field.IsLiteral && field.FieldType == typeof(string))
                    yield return (string)field.GetRawConstantValue()!;
                else if (field.GetValue(null) is IReadOnlyList<string> list)
                    foreach (var id in list)
                        yield return id;
            }
        }
        // Ids built from a number are not fields, so reflection cannot find them; they come from
        // calling the same methods for each valid number. Artifacts, spells and achievements count
        // from 0, spell selections and tutorial panels from 1.
        for (int id = 0; id < TextIds.Artifacts.Count; id++)
        {
            yield return TextIds.Artifacts.Name(id);
            yield return TextIds.Artifacts.Description(id);
        }
        for (int id = 0; id < TextIds.Spells.Count; id++)
        {
            yield return TextIds.Spells.Name(id);
            yield return TextIds.Spells.Description(id);
        }
        for (int n = 1; n <= TextIds.Spells.MaxSpellsInBattle; n++)
            yield return TextIds.Spells.SelectSpells(n);
        for (int id = 0; id < TextIds.Achievements.Count; id++)
        {
            yield return TextIds.Achievements.Name(id);
            yield return TextIds.Achievements.Description(id);
        }
        for (int panel = 1; panel <= TextIds.Tutorial.NumberOfPanels; panel++)
            yield return TextIds.Tutorial.Panel(panel);
    }

    /// <summary>
    /// Distinct keeps an id that is reached both through a field and through a method from becoming
    /// two test cases.
    /// </summary>
    public static TheoryData<string> IdsTheGameAsksFor => new(AllIdsTheGameAsksFor().Distinct());

    [Theory]
    [MemberData(nameof(IdsTheGameAsksFor))]
    public void EveryIdTheGameAsksForHasATextInEveryLanguage(string textId)
    {
        int row = TranslationTable.FindRowOfTextId(Table, textId);

        // Row 0 holds the header and is also the answer for an unknown id, so a real match must
        // lie above it.
        Assert.True(row > 0, $"\"{textId}\" has no line in the translation file");
        var empty = Enumerable.Range(TranslationTable.FirstLanguageColumn, LanguageFields)
            .Where(column => string.IsNullOrWhiteSpace(Table[row, column]))
            .ToList();
        Assert.True(empty.Count == 0, $"\"{textId}\" has no text for language ids {string.Join(", ", empty)}");
    }

    [Fact]
    public void EveryLineHasAnIdANoteAndSixteenLanguages()
    {
        var damaged = EntryLines
            .Select((line, index) => (line, number: index + 1, fields: line.Split(TranslationTable.FieldSeparator)))
            .Where(l => l.fields.Length != FieldsPerLine || l.fields.Any(string.IsNullOrWhiteSpace) || l.line.Contains('\r'))
            .Select(l => $"line {l.number} ({l.fields[0]}): {l.fields.Length} fields")
            .ToList();

        Assert.Empty(damaged);
    }

    [Fact]
    public void EachIdHasOneLineAndEveryLineIsAskedFor()
    {
        // The header is skipped because its first field is not a text id.
        var fileIds = EntryLines.Skip(1).Select(l => l.Split(TranslationTable.FieldSeparator)[0]).ToList();
        var askedFor = AllIdsTheGameAsksFor().ToHashSet();

        // The look-up takes the last line of a repeated id, so an earlier duplicate would be
        // ignored without notice.
        Assert.Empty(fileIds.GroupBy(id => id).Where(g => g.Count() > 1).Select(g => g.Key));
        var notAskedFor = fileIds.Where(id => !askedFor.Contains(id)).ToList();
        Assert.True(notAskedFor.Count == 0, "Lines no text id of the game names: " + string.Join(", ", notAskedFor));
    }

    [Fact]
    public void TheFileFitsTheTableAndStartsWithTheLanguageNames()
    {
        // Split also counts the empty piece after a final line break, so a file of 10 ended lines
        // counts as 11 here.
        Assert.True(FileText.Split('\n').Length <= TranslationTable.NumberOfRows);
        string[] header = EntryLines[0].Split(TranslationTable.FieldSeparator);

        Assert.Equal(
            ["English", "Русский", "Français", "Deutsch", "Português", "Italiano", "Español", "Polski",
             "हिन्दी", "한국어", "日本語", "简体中文", "繁體中文", "Nederlands", "Svenska", "Türkçe"],
            header.Skip(2));
    }

    [Fact]
    public void LanguagesDifferWhereTheScriptDiffers()
    {
        int row = TranslationTable.FindRowOfTextId(Table, TextIds.Spells.SpellUnlocked);
        var texts = Enumerable.Range(TranslationTable.FirstLanguageColumn, LanguageFields).Select(c => Table[row, c]).ToList();

        // Sixteen different texts for one id show that no language column repeats another on this
        // line.
        Assert.Equal(LanguageFields, texts.Distinct().Count());
    }
}
