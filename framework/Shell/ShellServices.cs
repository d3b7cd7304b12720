using Platform;

/// <summary>What the start-up needs from subsystems built on top of the shell (resources, hot update, Lua, UI toolkit).</summary>
/// <remarks>
/// The executable fills it in when it starts; whatever stays empty is skipped, and the start-up stops where
/// the missing piece would have gone on (no update component: no update and no Lua host).
/// </remarks>
public class ShellServices
{
    /// <summary>The services in use; process-wide, like the start-up object they serve.</summary>
    public static ShellServices Current { get; set; } = new();

    /// <summary>Managers registered after the log manager, in order: asset bundles, resources, data, HTTP, WebSocket, scene loading.</summary>
    public List<Type> ManagersAfterLog { get; } = new();

    /// <summary>The component type of the hot update (it implements <see cref="IPatching"/>); none stops the start-up before it.</summary>
    public Type? PatchingType { get; set; }

    /// <summary>Managers added once the update has finished, before the Lua host (audio).</summary>
    public List<Type> ManagersAfterPatch { get; } = new();

    /// <summary>The manager type of the Lua host (it implements <see cref="ILuaHost"/>).</summary>
    public Type? LuaManagerType { get; set; }

    /// <summary>Plain components added to the start-up object after the Lua host (the window view).</summary>
    public List<Type> ViewsAfterPatch { get; } = new();

    /// <summary>Points the resource layer at the package's streaming assets.</summary>
    public Action? SetStreamingLoadLocation { get; set; }

    /// <summary>Records the offset and scale of full-screen nodes (the first call of a run counts).</summary>
    public Action<float, float>? InitFullScreenSize { get; set; }

    /// <summary>Switches off blurred pop-up backgrounds (low-memory devices).</summary>
    public Action? DisableBlurredBackgrounds { get; set; }

    /// <summary>Clears the template and sprite caches; the argument tells whether the device is short of memory.</summary>
    public Action<bool>? ReleaseCaches { get; set; }

    /// <summary>Has the resource layer unload assets that are no longer in use.</summary>
    public Action? UnloadUnusedAssets { get; set; }

    /// <summary>Runs a full collection of the Lua host's garbage.</summary>
    public Action? LuaGC { get; set; }
}
