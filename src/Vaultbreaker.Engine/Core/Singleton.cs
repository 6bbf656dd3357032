namespace Vaultbreaker.Engine;

/// <summary>The single-instance accessor: the scene's instance of <typeparamref name="T"/>, created as "T (Singleton)" on first use.</summary>
public static class Singleton<T>
    where T : Component, new()
{
    private static readonly object Gate = new();

    // The game asks for its single instances many times a frame; the last answer is kept until the scene changes.
    private static Scene? lastScene;
    private static T? lastInstance;

    public static T? Instance
    {
        get
        {
            var scene = Scene.Current;
            if (scene.isQuitting)
                return WarnDestroyed();
            if (ReferenceEquals(scene, lastScene) && lastInstance is { isDestroyed: false } last)
                return last;
            if (scene.TryGetSingleton(typeof(T), out var cached))
            {
                if (cached.isDestroyed)
                    return WarnDestroyed();
                return Remember(scene, (T)cached);
            }

            lock (Gate)
            {
                var found = scene.FindObjectOfType<T>() ?? Create();
                scene.SetSingleton(typeof(T), found);
                return Remember(scene, found);
            }
        }
    }

    /// <summary>The scene's instance if one was made or found already, without making one or warning; null otherwise.</summary>
    public static T? Existing
    {
        get
        {
            if (!Scene.HasCurrent)
                return null;
            var scene = Scene.Current;
            if (scene.isQuitting)
                return null;
            if (ReferenceEquals(scene, lastScene) && lastInstance is { isDestroyed: false } last)
                return last;
            return scene.TryGetSingleton(typeof(T), out var cached) && !cached.isDestroyed ? (T)cached : null;
        }
    }

    private static T Remember(Scene scene, T instance)
    {
        lastScene = scene;
        lastInstance = instance;
        return instance;
    }

    private static T Create()
    {
        var obj = new GameObject(typeof(T).Name + " (Singleton)") { dontDestroyOnLoad = true };
        return obj.AddComponent<T>();
    }

    private static T? WarnDestroyed()
    {
        Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed. Returning null.");
        return null;
    }
}
