/*
 * Runs the executable's own entry point with save arguments against a file in a temporary
 * directory. The console is process-wide, so the constructor redirects it into string writers, and
 * Dispose puts the earlier writers back before it deletes the directory.
 */
using Vaultbreaker.Desktop;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public sealed class SaveToolCommandLineTests : IDisposable
{
    private readonly TextWriter consoleOut = Console.Out;
    private readonly TextWriter consoleError = Console.Error;
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    private readonly TemporaryDirectory directory = new();

    public SaveToolCommandLineTests()
    {
        Console.SetOut(output);
        Console.SetError(error);
    }

    public void Dispose()
    {
        Console.SetOut(consoleOut);
        Console.SetError(consoleError);
        directory.Dispose();
    }

    [Fact]
    public void SaveWordsOfTheExecutableRunTheSaveTools()
    {
        string file = directory.File("profile.dat");

        // The file does not exist yet, so this dump exits with 1. The set below creates it, which
        // is why the second dump succeeds.
        Assert.Equal(1, Program.Main(["save", "dump", file]));
        Assert.Equal(0, Program.Main(["save", "set", file, "currentBaseDungeonLevel=12"]));
        Assert.Equal(0, Program.Main(["save", "dump", file]));
        Assert.Equal(2, Program.Main(["save", "set", file, "nothing=1"]));

        Assert.Contains("\"currentBaseDungeonLevel\": 12", output.ToString());
        Assert.Equal(12, SaveFile.Load(file).currentBaseDungeonLevel);
    }
}
