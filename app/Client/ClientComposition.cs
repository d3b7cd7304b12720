namespace App.Client;

/// <summary>Fills the start-up's seams with the subsystems this build has.</summary>
/// <remarks>
/// The managers after the log manager (asset bundles, resources, data, HTTP, WebSocket, scene loading), the hot
/// update component, the audio manager, the Lua host and the window view; the full-screen sizing and the template
/// components of the UI toolkit and the scene helpers; the scripts' line drawers; the touch-point effect.
/// </remarks>
public static class ClientComposition
{
    public static void Apply(ShellServices services)
    {
        ResourceServices.Register(services);
        FrameworkServices.Register(services);
        LuaServices.Register(services);
        // Full-screen backgrounds take the offset and scale the start-up measures.
        services.InitFullScreenSize = FullScreen.InitSizeData;
        // Screens built from templates may carry the UI toolkit's and the scene helpers' components.
        Platform.ComponentRegistry.RegisterAssembly(typeof(TweenHelper).Assembly);
        Platform.ComponentRegistry.RegisterAssembly(typeof(UIHelper).Assembly);
        // The scripts' line drawers are drawn by the scene's screen drawer.
        LuaHelperServices.CreateLineDrawer = ScreenDrawers.CreateLineDrawer;
        LuaHelperServices.CreatePolygonDrawer = ScreenDrawers.CreatePolygonDrawer;
        LuaHelperServices.RemoveLineDrawer = ScreenDrawers.RemoveDrawer;
        // The touch-point effect on the start-up object's UI root, which the scripts switch on and off.
        Platform.ComponentRegistry.Register(typeof(Vantor.Display.PointEffect));
        // The client's own template component: the replay's pitch panel of a script's screen.
        Platform.ComponentRegistry.RegisterAssembly(typeof(ScriptPitchPanel).Assembly);
    }
}
