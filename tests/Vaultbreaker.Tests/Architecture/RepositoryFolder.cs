namespace Vaultbreaker.Tests.Architecture;

/// <summary>The checked-out repository the tests run from, for tests that read its files.</summary>
internal static class RepositoryFolder
{
    public static string Root()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Vaultbreaker.sln")))
            {
                return directory.FullName;
            }
        }
        throw new DirectoryNotFoundException("Vaultbreaker.sln not found above " + AppContext.BaseDirectory + "; run the tests from the repository.");
    }
}
