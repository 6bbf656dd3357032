using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Progress;

/// <summary>
/// The save-file tools of the command line: "save dump FILE" prints a save as JSON, "save set FILE NAME=VALUE…"
/// changes members of a save (or of a new profile, in the system's language, when FILE does not exist) and writes it
/// back as the game does.
/// </summary>
public static class SaveTool
{
    public const int Success = 0;
    /// <summary>
    /// Also returned when a file cannot be written, so it covers file failures in both directions.
    /// </summary>
    public const int FileDoesNotLoad = 1;
    public const int BadArguments = 2;

    public const string Usage = "usage: save dump FILE | save set FILE NAME=VALUE... (arrays as comma lists, e.g. spellLevels=1,0,2)";

    /// <summary>Runs the words after "save"; returns the process exit code.</summary>
    public static int Run(string[] arguments, ISystemLanguage systemLanguage, TextWriter output, TextWriter error) => arguments switch
    {
        ["dump", string file] => Dump(file, output, error),
        ["set", string file, .. var assignments] when assignments.Length > 0 => Set(file, assignments, systemLanguage, output, error),
        _ => Refuse(error, Usage),
    };

    private static int Dump(string file, TextWriter output, TextWriter error)
    {
        if (!SaveFile.TryLoad(file, out SerializedData? record, out string reason))
        {
            error.WriteLine($"{file} does not load: {reason}");
            return FileDoesNotLoad;
        }
        output.WriteLine(SaveRecordJson.Write(record!));
        return Success;
    }

    private static int Set(string file, IReadOnlyList<string> assignments, ISystemLanguage systemLanguage, TextWriter output, TextWriter error)
    {
        var changes = new List<(SaveRecordMember Member, object? Value)>();
        foreach (string assignment in assignments)
        {
            if (!TryParseAssignment(assignment, out SaveRecordMember? member, out object? value, out string problem))
            {
                return Refuse(error, problem);
            }
            changes.Add((member!, value));
        }
        SerializedData record;
        if (!File.Exists(file))
        {
            record = GameData.NewProfileRecord(systemLanguage);
        }
        else if (!SaveFile.TryLoad(file, out SerializedData? loaded, out string reason))
        {
            error.WriteLine($"{file} does not load, so it was left as it is: {reason}");
            return FileDoesNotLoad;
        }
        else
        {
            record = loaded!;
        }
        foreach (var (member, value) in changes)
        {
            member.SetValue(record, value);
        }
        return Write(file, record, changes.Count, output, error);
    }

    private static int Write(string file, SerializedData record, int changed, TextWriter output, TextWriter error)
    {
        // Failures that SaveFile counts as file failures become a message and an exit code; other
        // exceptions go on to the caller.
        try
        {
            SaveFile.Save(file, record);
        }
        catch (Exception failure) when (SaveFile.IsFileFailure(failure))
        {
            error.WriteLine($"{file} could not be written: {failure.Message}");
            return FileDoesNotLoad;
        }
        output.WriteLine($"{file}: {changed} member(s) set");
        return Success;
    }

    private static bool TryParseAssignment(string assignment, out SaveRecordMember? member, out object? value, out string problem)
    {
        value = null;
        // The split is at the first '=', so any later one belongs to the value. "NAME=" gives
        // empty text, which empties an array member and is refused for a scalar.
        int equals = assignment.IndexOf('=');
        string name = equals < 0 ? assignment : assignment[..equals];
        // The lookup comes before the check for '=' because member must be assigned on every path
        // out. The name has to match exactly, including case.
        member = SaveRecordLayout.Find(name);
        if (equals < 0)
        {
            problem = $"'{assignment}' is not NAME=VALUE.";
            return false;
        }
        if (member is null)
        {
            problem = $"'{name}' is not a member of the save record{Suggestion(name)}; 'save dump FILE' lists them all.";
            return false;
        }
        // Reached only with a known member, which is why Set may treat member as non-null after a
        // true result.
        return SaveMemberValue.TryParse(member, assignment[(equals + 1)..], out value, out problem);
    }

    /// <summary>
    /// Gives either nothing or a fragment with its own leading space, such as " (did you mean a,
    /// b?)", so it fits into the middle of the caller's sentence.
    /// </summary>
    private static string Suggestion(string name) =>
        NearestNames.To(name, SaveRecordLayout.Members.Select(member => member.Name)) is { Count: > 0 } nearest
            ? " (did you mean " + string.Join(", ", nearest) + "?)"
            : "";

    /// <summary>
    /// Returns the exit code so that a caller can report and leave in one statement.
    /// </summary>
    private static int Refuse(TextWriter error, string problem)
    {
        error.WriteLine(problem);
        return BadArguments;
    }
}
