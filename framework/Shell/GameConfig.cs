/// <summary>Game-wide constants that the shell reads.</summary>
public static class GameConfig
{
    /// <summary>Seconds without a touch or click after which idle memory is released.</summary>
    public static float LuaGCTime = 15f;
}
