/*
 * Finds the concrete IContentSet classes of this assembly by reflection and registers each through
 * its parameterless constructor, under a lock that makes concurrent callers wait.
 */
namespace Vaultbreaker.Game.Content;

/// <summary>Registers every content set of the game with the engine's resources, once per run.</summary>
public static class GameContent
{
    private static readonly object Gate = new();
    private static bool registered;

    public static void RegisterAll()
    {
        lock (Gate)
        {
            if (registered)
                return;
            // Sorting by ordinal full name keeps the registration order independent of reflection
            // order and culture.
            var sets = typeof(GameContent).Assembly.GetTypes()
                .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(IContentSet).IsAssignableFrom(type))
                .OrderBy(type => type.FullName, StringComparer.Ordinal);
            foreach (var type in sets)
                ((IContentSet)Activator.CreateInstance(type)!).Register();
            registered = true;
        }
    }
}
