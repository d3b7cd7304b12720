using System.Diagnostics.CodeAnalysis;

namespace App;

/// <summary>
/// What this build of the client holds. The full client has every command; the headless client, compiled to a native
/// executable for the headless engine commands (./run starts it for them), is built with the switch off, and the
/// compiler then leaves out everything only the other commands reach: the window, the graphics, the scripts.
/// </summary>
public static class ClientBuild
{
    public const string AllCommandsSwitch = "App.ClientBuild.AllCommands";

    /// <summary>The commands the headless client runs; the others it lists only (in --help and in what it says of an
    /// option), so that it says of a command line exactly what the full client says.</summary>
    public static readonly string[] HeadlessCommands = { "match run", "replay run" };

    /// <summary>True in the full client; false in the headless one, where it is a constant the compiler folds.</summary>
    [FeatureSwitchDefinition(AllCommandsSwitch)]
    public static bool AllCommands => !AppContext.TryGetSwitch(AllCommandsSwitch, out bool all) || all;
}
