namespace Platform;

/// <summary>The one instance of a scene component: found or made on first use, on an object of its own that outlives scene changes.</summary>
/// <remarks>
/// When that object is destroyed (or another world becomes current) the instance is forgotten and the next use
/// makes a new one. Main thread only.
/// </remarks>
public static class SceneSingleton<T> where T : MonoBehaviour, new()
{
    private static T? s_instance;
    private static World? s_world;

    /// <summary>The instance, made when there is none.</summary>
    public static T Instance
    {
        get
        {
            var world = World.Current;
            if (s_instance is not null && !s_instance.IsDestroyed && s_world == world) return s_instance;
            s_instance = GameObject.FindObjectOfType<T>();
            if (s_instance is null)
            {
                var go = new GameObject("[" + typeof(T).Name + "]");
                EngineObject.DontDestroyOnLoad(go);
                s_instance = go.AddComponent<T>();
            }
            s_world = world;
            return s_instance;
        }
    }

    /// <summary>The instance if one exists, without making one.</summary>
    public static T? Existing => s_instance is not null && !s_instance.IsDestroyed && s_world == World.Current ? s_instance : null;
}
