using System.Collections.Concurrent;

namespace Vaultbreaker.Engine;

/// <summary>Content by path: templates ("Prefabs/…"), sprites ("Textures/…"), text assets, animation clips, animator controllers and sound clips. Unknown paths give null.</summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<string, Template> Templates = new();
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new();
    private static readonly ConcurrentDictionary<string, Func<string?>> Texts = new();
    private static readonly ConcurrentDictionary<string, AnimationClip> Clips = new();
    private static readonly ConcurrentDictionary<string, AnimatorController> Controllers = new();
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Sounds = new();

    public static void RegisterTemplate(string path, Func<GameObject> build) => AddOnce(Templates, path, new Template(path, build), "Template");

    /// <summary>
    /// Registers a template whose copies are reused once destroyed: at once for copies nothing names afterwards, or
    /// after <paramref name="reuseAfterSeconds"/> of game time for those that delayed calls still name for a while.
    /// </summary>
    public static void RegisterPooledTemplate(string path, Func<GameObject> build, float reuseAfterSeconds = 0f) =>
        AddOnce(Templates, path, new Template(path, build, pooled: true, reuseAfterSeconds), "Template");

    public static Template? LoadTemplate(string path) => Templates.TryGetValue(path, out var t) ? t : null;

    /// <summary>Builds the template at the path under the parent, or returns null for an unknown path.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null) => LoadTemplate(path)?.Instantiate(parent);

    public static void RegisterSprite(Sprite sprite) => AddOnce(Sprites, sprite.path, sprite, "Sprite");

    public static Sprite? LoadSprite(string path) => Sprites.TryGetValue(path, out var s) ? s : null;

    public static IEnumerable<string> SpritePaths => Sprites.Keys;

    public static IEnumerable<string> TemplatePaths => Templates.Keys;

    public static void RegisterText(string path, Func<string?> load) => Texts[path] = load;

    public static string? LoadText(string path) => Texts.TryGetValue(path, out var load) ? load() : null;

    private static int clipRegistrations;

    public static void RegisterClip(AnimationClip clip)
    {
        Clips[clip.name] = clip;
        Interlocked.Increment(ref clipRegistrations);
    }

    /// <summary>Goes up with every clip registered, so a player that found a clip by name knows when to look again.</summary>
    internal static int ClipRegistrations => Volatile.Read(ref clipRegistrations);

    public static AnimationClip? LoadClip(string name) => Clips.TryGetValue(name, out var c) ? c : null;

    public static IEnumerable<string> ClipNames => Clips.Keys;

    public static void RegisterController(AnimatorController controller) => Controllers[controller.name] = controller;

    public static AnimatorController? LoadController(string name) => Controllers.TryGetValue(name, out var c) ? c : null;

    public static IEnumerable<string> ControllerNames => Controllers.Keys;

    /// <summary>Registers a sound made on first use by its recipe.</summary>
    public static void RegisterSound(string path, Func<AudioClip> make) => AddOnce(Sounds, path, new Lazy<AudioClip>(make), "Sound");

    public static AudioClip? LoadSound(string path) => Sounds.TryGetValue(path, out var s) ? s.Value : null;

    public static IEnumerable<string> SoundPaths => Sounds.Keys;

    // A second registration under a taken path would silently replace the first, so it is a fault of the content.
    private static void AddOnce<T>(ConcurrentDictionary<string, T> registry, string path, T value, string kind)
    {
        if (!registry.TryAdd(path, value))
            throw new InvalidOperationException($"{kind} path \"{path}\" is already registered; keep one registration per path.");
    }
}
