using Platform;

namespace App.Client;

/// <summary>The client's world as the window runs it, without the window: its content, data folder and update server, the start-up's services and the first scene "Init".</summary>
/// <remarks>The window host steps the world it returns and draws it; headless checks step it themselves.</remarks>
public static class ClientStart
{
    public static World Open(ClientContent content, UpdateSettings update)
    {
        var defaults = new WorldOptions();
        var world = new World(new WorldOptions
        {
            StreamingAssetsPath = content.StreamingAssets,
            PersistentDataPath = update.DataFolder ?? defaults.PersistentDataPath,
        });
        world.MakeCurrent();
        // A start begins with none of the process-wide client of an earlier world.
        AppFacade.ResetForNewWorld();
        SDKManager.Reset();
        UpdateSettings.Current = WithStoredServer(update);
        var services = new ShellServices();
        ClientComposition.Apply(services);
        ShellServices.Current = services;
        ResourceHost.Current = content.CreateHost();
        InitScene.Register();
        Vantor.Display.MatchScene.Register();
        ScriptMatchPresentation.Attach();
        world.LoadFirstScene(InitScene.Name);
        return world;
    }

    /// <summary>A server named on the command line wins over the stored setting "UpdateServer"; a stored
    /// address that is not http or https is reported and ignored.</summary>
    private static UpdateSettings WithStoredServer(UpdateSettings update)
    {
        if (update.UpdateServerUrl != null) return update;
        var args = update.DataFolder != null ? new List<string> { "--data", update.DataFolder } : new List<string>();
        try
        {
            return UpdateSettings.From(args, PlayerPrefs.GetString(UpdateSettings.UpdateServerKey, ""));
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning("stored setting " + UpdateSettings.UpdateServerKey + ": " + e.Message);
            return update;
        }
    }
}
