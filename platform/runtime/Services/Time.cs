/*
 * Passes each read and write to the clock of the current world, looked up anew on every access, so
 * no time is kept here and the values follow a change of world.
 */
namespace Platform;

/// <summary>The clocks of the running world, as game code reads them.</summary>
public static class Time
{
    private static Clock C => World.Current.Clock;

    public static float time => C.time;
    public static float unscaledTime => C.unscaledTime;
    public static float fixedTime => C.fixedTime;
    public static float realtimeSinceStartup => C.realtimeSinceStartup;
    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    /// <summary>
    /// Reads the clock's plain deltaTime, so it equals deltaTime and adds no averaging over frames.
    /// </summary>
    public static float smoothDeltaTime => C.deltaTime;
    public static int frameCount => C.frameCount;

    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = value;
    }

    public static float fixedDeltaTime
    {
        get => C.fixedDeltaTime;
        set => C.fixedDeltaTime = value;
    }

    public static float maximumDeltaTime
    {
        get => C.maximumDeltaTime;
        set => C.maximumDeltaTime = value;
    }
}
