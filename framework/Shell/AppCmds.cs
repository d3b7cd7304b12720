/*
 * Connects the start-up message to the boot sequence. Constructing the command subscribes it to
 * START_UP, and that message runs the first stage, which adds managers and hands control to the
 * patching component. The second stage runs only as that component's completion callback. Both
 * stages take their types from ShellServices.Current, so its lists must be filled beforehand.
 */
using Platform;

/// <summary>The start-up command: registers the managers on the start-up object, runs the hot update, then starts the Lua host.</summary>
public class AppCmds : ICommand
{
    private readonly List<string> m_kMsgList = new() { NotiConst.START_UP };

    public AppCmds()
    {
        foreach (var n in m_kMsgList) RegisterCommand(n);
    }

    public void RegisterCommand(string name) => AppFacade.Instance.Controller.RegisterCommands(this, new[] { name });

    public void RemoveCommand(string name) => AppFacade.Instance.Controller.RemoveCommands(this, new[] { name });

    public void Dispose()
    {
        // Covers only the names in the list; a name added through RegisterCommand alone needs its
        // own RemoveCommand.
        foreach (var n in m_kMsgList) RemoveCommand(n);
    }

    public void OnMessage(IMessage message)
    {
        if (message.Name != NotiConst.START_UP) return;
        RunStartUp();
    }

    private static void RunStartUp()
    {
        var facade = AppFacade.Instance;
        var services = ShellServices.Current;
        facade.AddManager<LogManager>();
        foreach (var t in services.ManagersAfterLog) facade.AddManager(t);

        var gameMain = facade.AppGameMgr;
        // Without the start-up object nothing can carry the update component, so start-up ends
        // here with the managers above already added.
        if (gameMain == null) return;
        if (services.PatchingType is null)
        {
            facade.LogMgr?.LogWarning("start-up stops before the hot update: this build has no update step");
            return;
        }
        // Reuses a patching component already on the object, so a repeated START_UP adds no second
        // one.
        var component = gameMain.GetComponent(services.PatchingType) ?? gameMain.AddComponent(services.PatchingType);
        if (component is not IPatching patching) return;
        var ui = GameMain.Instance?.HotupdateUI;
        patching.UIScript = ui;
        patching.StartPatching(() => OnPatchFinished(gameMain, ui));
    }

    /// <summary>The update has finished: audio, the Lua host and the window view join; the Lua host starts in the next frame.</summary>
    private static void OnPatchFinished(GameObject gameMain, HotupdateUI? ui)
    {
        var facade = AppFacade.Instance;
        var services = ShellServices.Current;
        foreach (var t in services.ManagersAfterPatch) facade.AddManager(t);
        // The update screen passes to the Lua host before the views join.
        if (services.LuaManagerType is { } lua && facade.AddManager(lua) is ILuaHost host) host.UIScript = ui;
        foreach (var t in services.ViewsAfterPatch) gameMain.AddComponent(t);
        FPS.avgCalDuration = 0f;
    }
}
