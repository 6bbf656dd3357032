/*
 * Starts the real desktop program as a child process, signals it in the middle of a run, and
 * checks its exit code and that its temporary folders are gone. The child's temporary path is
 * pointed at a directory owned by the test, so RunFolders sees the folders of this run alone. The
 * signal is sent only once the application data folder exists.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tests.Progress;

namespace Vaultbreaker.Tests.Desktop;

/// <summary>A headless run stopped by SIGTERM or Ctrl+C leaves none of its temporary folders behind.</summary>
public sealed class SignalsRemoveTemporaryFolders
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    [Theory]
    [InlineData(SigTerm, TemporaryFolders.ExitCodeOnTerminate)]
    [InlineData(SigInt, TemporaryFolders.ExitCodeOnInterrupt)]
    public void AStoppedAutoplayRunRemovesItsFolders(int signal, int exitCode)
    {
        using var temporary = new TemporaryDirectory();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // So many endless battles cannot finish before the signal arrives, so the child ends
        // because of the signal.
        foreach (var argument in new[] { typeof(Vaultbreaker.Desktop.Program).Assembly.Location, "--autoplay", "--battle", "endless", "--battles", "100000" })
            start.ArgumentList.Add(argument);
        // On Unix .NET takes its temporary path from TMPDIR.
        start.Environment["TMPDIR"] = temporary.Path;
        using var run = Process.Start(start)!;
        // The output is read and thrown away; left unread, it could fill the pipe and block the
        // child.
        run.OutputDataReceived += (_, _) => { };
        run.BeginOutputReadLine();
        try
        {
            // An early exit also ends the wait, so a child that crashes fails at the next
            // assertion at once and not after 20 seconds.
            Assert.True(SpinWait.SpinUntil(() => RunFolders(temporary).Any(HoldsTheApplicationDataFolder) || run.HasExited, TimeSpan.FromSeconds(20)), "the run made no data folder");
            Assert.False(run.HasExited);

            Assert.Equal(0, Kill(run.Id, signal));

            Assert.True(run.WaitForExit(20_000), "the run did not end");
            Assert.Equal(exitCode, run.ExitCode);
            Assert.Empty(RunFolders(temporary));
        }
        finally
        {
            // Reached with the child alive only when an assertion failed; without this it would go
            // on playing after the test.
            if (!run.HasExited)
                run.Kill();
        }
    }

    private static List<string> RunFolders(TemporaryDirectory temporary) =>
        Directory.GetDirectories(temporary.Path, "vaultbreaker-*").ToList();

    // The services make it in the host's folder once the folder is watched, so the run is under way.
    private static bool HoldsTheApplicationDataFolder(string folder) => Directory.Exists(Path.Combine(folder, DesktopDataDirectories.ApplicationDataFolderName));

    /// <summary>
    /// Process.Kill cannot send a chosen signal, so the C library's function is called. It returns
    /// 0 when the signal was sent.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
