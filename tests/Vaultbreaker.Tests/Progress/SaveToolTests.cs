/*
 * Runs the save tool's dump and set commands in-process through SaveTool.Run, with string writers
 * in place of the console, and checks exit codes, messages and the file left on disk. Exit code 0
 * means done, 1 a file that does not load, and 2 a wrong command line or assignment. xUnit creates
 * a new instance for each case, so the folder and both writers start empty, but the text of
 * several Run calls in one test accumulates.
 */
using System.Text.Json;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public sealed class SaveToolTests : IDisposable
{
    /// <summary>
    /// The French locale makes a new profile's languageID 12, which differs from the English 10 and
    /// so shows that the system language was used.
    /// </summary>
    private readonly ProfileTestBed bed = new("fr_FR.UTF-8");
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void DumpShowsEveryMemberInRecordOrderWithArraysAsArrays()
    {
        var members = SampleRecords.EveryMemberSet();
        SaveFile.Save(bed.MainFile, SampleRecords.ToRecord(members));

        Assert.Equal(0, Run("dump", bed.MainFile));

        var properties = JsonDocument.Parse(output.ToString()).RootElement.EnumerateObject().ToArray();
        // Compared as sequences, so a member that is missing, extra or out of order fails.
        Assert.Equal(SaveRecordTable.Members.Select(member => member.Name), properties.Select(property => property.Name));
        JsonElement spellLevels = properties.Single(property => property.Name == "spellLevels").Value;
        Assert.Equal((int[])SampleRecords.Get(SampleRecords.ToRecord(members), "spellLevels")!, spellLevels.EnumerateArray().Select(item => item.GetInt32()));
        // This amount does not fit in 32 bits, so it would not survive being handled as an int.
        Assert.Equal(10_000_000_043L, properties.Single(property => property.Name == "goldInPosession").Value.GetInt64());
        Assert.Equal(19.25f, properties.Single(property => property.Name == "upgradeFloat1").Value.GetSingle());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("random")]
    public void DumpOfAFileThatDoesNotLoadSaysWhy(string kind)
    {
        if (kind == "random")
        {
            File.WriteAllBytes(bed.MainFile, SaveRecordBadInputTests.RandomBytes(500, seed: 1));
        }

        Assert.Equal(1, Run("dump", bed.MainFile));

        // The reason goes to the error writer, and the normal output stays empty so that nothing
        // could be mistaken for a dump.
        Assert.StartsWith($"{bed.MainFile} does not load: ", error.ToString());
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void SetOnAMissingFileStartsFromANewProfile()
    {
        // Covers a 32-bit, a 64-bit, an array and a float member in one call. Array elements are
        // separated by commas.
        Assert.Equal(0, Run("set", bed.MainFile, "currentBaseDungeonLevel=40", "goldInPosession=123456789012", "thisSpellUnlocked=true,true,false,true", "upgradeFloat2=-1.5"));

        SerializedData record = SaveFile.Load(bed.MainFile);
        Assert.Equal((40, 123456789012L, -1.5f), (record.currentBaseDungeonLevel, record.goldInPosession, record.upgradeFloat2));
        // The given list replaces the whole array: four values leave four elements, not thirty
        // with the rest filled in.
        Assert.Equal([true, true, false, true], record.thisSpellUnlocked!);
        // Members that were not assigned hold a new player's values, including the language taken
        // from the system.
        Assert.Equal((4, 12, true), (record.generalInt1, record.languageID, record.showTutorial));
        Assert.Equal(30, record.spellLevels!.Length);
    }

    [Fact]
    public void SetKeepsTheOtherMembersOfAnExistingFile()
    {
        var members = SampleRecords.EveryMemberSet();
        SaveFile.Save(bed.MainFile, SampleRecords.ToRecord(members));

        // Nothing after the equals sign means an empty array, not an error and not an unchanged
        // member.
        Assert.Equal(0, Run("set", bed.MainFile, "quality=3", "achievementProgress="));

        SerializedData record = SaveFile.Load(bed.MainFile);
        Assert.Equal(3, record.quality);
        Assert.Empty(record.achievementProgress!);
        // Each remaining member is compared with the sample, so an assignment that disturbed a
        // neighbour would show up.
        Assert.All(members.Where(member => member.Name is not "quality" and not "achievementProgress"), member => Assert.Equal(member.Value, SampleRecords.Get(record, member.Name)));
    }

    [Theory]
    [InlineData("noSuchMember=1", "'noSuchMember' is not a member of the save record; 'save dump FILE' lists them all.")]
    [InlineData("ballSpeed=10", "'ballSpeed' is not a member")]
    [InlineData("gold=5", "'gold' is not a member of the save record (did you mean goldInPosession")]
    [InlineData("Quality=2", "(did you mean quality?)")]
    [InlineData("langageID=11", "(did you mean languageID")]
    [InlineData("languageID=eleven", "'eleven' is not a 32-bit integer value for languageID.")]
    [InlineData("languageID=5000000000", "'5000000000' is not a 32-bit integer value")]
    [InlineData("sounIsOn=1", "'1' is not a true/false value for sounIsOn.")]
    [InlineData("spellLevels=1,x,3", "'x' is not a 32-bit integer value for spellLevels.")]
    [InlineData("quality", "'quality' is not NAME=VALUE.")]
    public void BadAssignmentWritesNothingAndExitsWithTwo(string assignment, string message)
    {
        SaveFile.Save(bed.MainFile, new SerializedData { quality = 7 });
        byte[] before = File.ReadAllBytes(bed.MainFile);

        // The valid quality=9 comes before the bad assignment, yet the file must keep its old
        // bytes. All assignments therefore have to be accepted before anything is written.
        Assert.Equal(2, Run("set", bed.MainFile, "quality=9", assignment));
        // The same mistake on a path without a file must not create one.
        Assert.Equal(2, Run("set", bed.SecondFile, assignment));

        Assert.Contains(message, error.ToString());
        Assert.EndsWith(Environment.NewLine, error.ToString());
        Assert.Equal(before, File.ReadAllBytes(bed.MainFile));
        Assert.False(File.Exists(bed.SecondFile));
    }

    [Fact]
    public void SetLeavesAFileThatDoesNotLoadAsItIs()
    {
        byte[] damaged = SaveRecordBadInputTests.RandomBytes(700, seed: 4);
        File.WriteAllBytes(bed.MainFile, damaged);

        // The assignment itself is valid, so the code is 1 and not 2. Starting from a new profile
        // here, as for a missing file, would destroy the damaged data.
        Assert.Equal(1, Run("set", bed.MainFile, "quality=2"));

        Assert.Equal(damaged, File.ReadAllBytes(bed.MainFile));
        Assert.Contains("does not load, so it was left as it is", error.ToString());
    }

    /// <summary>
    /// The cases are no words at all, a command without a file, set without an assignment, and an
    /// unknown command.
    /// </summary>
    [Theory]
    [InlineData()]
    [InlineData("dump")]
    [InlineData("set", "file.dat")]
    [InlineData("load", "file.dat")]
    public void WrongWordsGiveTheUsage(params string[] arguments)
    {
        Assert.Equal(2, SaveTool.Run(arguments, bed.SystemLanguage, output, error));
        Assert.Equal(SaveTool.Usage, error.ToString().Trim());
    }

    private int Run(params string[] arguments) => SaveTool.Run(arguments, bed.SystemLanguage, output, error);
}
