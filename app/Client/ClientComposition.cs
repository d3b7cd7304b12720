namespace App.Client;

/// <summary>Fills the start-up's seams with the subsystems this build has.</summary>
/// <remarks>
/// The managers after the log manager (asset bundles, resources, data, HTTP, WebSocket, scene loading), the hot
/// update component, audio, the Lua host and the window view are added here as each subsystem lands; until the
/// hot update is present the start-up stops at its step and the update screen stays as it is.
/// </remarks>
public static class ClientComposition
{
    public static void Apply(ShellServices services)
    {
        ResourceServices.Register(services);
        LuaServices.Register(services);
    }
}
