/// <summary>The Lua host's part of the start-up: the host joins once the update has finished, and idle-memory release collects its garbage.</summary>
public static class LuaServices
{
    /// <summary>Fills the start-up's Lua seams.</summary>
    public static void Register(ShellServices services)
    {
        services.LuaManagerType = typeof(LuaManager);
        services.LuaGC = static () => (AppFacade.Instance.LuaMgr as LuaManager)?.LuaGC();
    }
}
