/// <summary>
/// How far the scripts may go: how long one call from the client into the scripts may run, and how much memory the
/// scripts may hold. A new state takes the values of the moment it is made.
/// </summary>
/// <remarks>
/// A call past its time (an endless loop in "Update", say) is stopped with a script error naming the function, and
/// the client goes on with its next frame; an allocation past the bound fails with the script error "not enough
/// memory", which the script may catch. The scripts run without the machine-code compiler while a time limit is set:
/// compiled loops never pass the point where a running call can be stopped.
/// </remarks>
public static class LuaLimits
{
    /// <summary>The time one call from the client into the scripts may take; zero for no limit.</summary>
    public static TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>The memory the scripts of one state may hold, in bytes; zero for no bound.</summary>
    public static long MemoryLimit { get; set; } = 1L << 30;

    /// <summary>
    /// How deep the scripts and the client may call each other (a script calling a C# function that calls a script
    /// function back ...): each turn takes room on the thread's native stack, whose end no handler can catch, so an
    /// endless recursion through a callback would end the client. Past this depth the call fails with a script error.
    /// </summary>
    public const int CallDepthLimit = 200;
}
