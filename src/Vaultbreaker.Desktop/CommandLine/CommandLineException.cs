namespace Vaultbreaker.Desktop.CommandLine;

/// <summary>A command line that cannot be run as given; the message says what is wrong.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message)
        : base(message)
    {
    }
}
