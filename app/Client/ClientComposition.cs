namespace App.Client;

/// <summary>Fills the start-up's seams with the subsystems this build has.</summary>
/// <remarks>
/// The managers after the log manager (asset bundles, resources, data, HTTP, WebSocket, scene loading), the hot
/// update component, the audio manager, the Lua host and the window view.
/// </remarks>
public static class ClientComposition
{
    public static void Apply(ShellServices services)
    {
        ResourceServices.Register(services);
        FrameworkServices.Register(services);
        LuaServices.Register(services);
    }
}
