/// <summary>Hands the start-up the framework's channels, scene loading, audio and window view.</summary>
public static class FrameworkServices
{
    /// <summary>
    /// The HTTP, WebSocket and scene-load managers join the managers after the log manager (after the resource
    /// layer's), the audio manager joins once the update has finished, and the window view after the Lua host.
    /// </summary>
    public static void Register(ShellServices services)
    {
        services.ManagersAfterLog.AddRange(new[] { typeof(NetworkManager), typeof(WebSocketManager), typeof(SceneLoadManager) });
        services.ManagersAfterPatch.Add(typeof(AudioManager));
        services.ViewsAfterPatch.Add(typeof(AppView));
    }
}
