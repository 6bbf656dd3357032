using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Desktop.Demo;
using Vaultbreaker.Desktop.Hosting;

namespace Vaultbreaker.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parser = CommandLineParser.CreateDefault();
        LaunchOptions options;
        try
        {
            options = parser.Parse(args);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(parser.Usage);
            return CommandLineParser.UsageExitCode;
        }
        return new DesktopHost(options).Run(DemoScene.Build);
    }
}
