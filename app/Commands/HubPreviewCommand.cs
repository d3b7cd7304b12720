/*
 * Turns the command line into a view and window options, then sets up the scene and hands control
 * to the window host, whose result becomes the exit code. Input is checked first: window options,
 * the output path, the view, then the content folder. Only after that are the world and the
 * figures made, since they need the folder's path. A refused argument, an unwritable output or a
 * missing folder gives 2, and figures that fail to load give 1.
 */
using App.Client;
using Platform;
using Platform.Rendering;
using Vantor.Display;

namespace App.Commands;

/// <summary>"hub preview": the hub built in code (day or night ground, the user's avatar walking to the club shop,
/// characters and the joystick), or the recruit stage, in a window.</summary>
public sealed class HubPreviewCommand : ICommand
{
    /// <summary>The words that select the command; with <see cref="UsageLine"/>, what the client lists of it without its code.</summary>
    public const string CommandName = "hub preview";

    public string Name => CommandName;

    public const string UsageLine =
        "hub preview [--view day|night|recruit|panel|popup] [--frames N] [--screenshot <file.png>]   show the hub with the avatar walking, or the recruit stage; panel adds a camera's picture on a panel, popup opens a pop-up on the blurred hub";

    public string Usage => UsageLine;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // Without --view the result is the same as "--view day".
        var view = HubPreview.View.Hub;
        if (!WindowOptions.TryParse(args, WindowOptionKinds.FramesAndScreenshot, out var options, out var rest, out var error))
        {
            stderr.WriteLine("hub preview: " + error);
            return 2;
        }
        // Checked before anything is loaded, so a bad output path is told at once.
        if (options.CannotWrite() is { } unwritable)
        {
            stderr.WriteLine("hub preview: " + unwritable);
            return 2;
        }
        args = rest.ToArray();
        for (int i = 0; i < args.Length; i++)
        {
            // A trailing "--view" with no word after it fails this test and is refused below as
            // unexpected. When the option is repeated, the last one wins.
            if (args[i] == "--view" && i + 1 < args.Length)
            {
                string v = args[++i];
                // The accepted words are also spelled out in the message below and in UsageLine; a
                // new view needs all three changed.
                if (v == "day") view = HubPreview.View.Hub;
                else if (v == "night") view = HubPreview.View.HubNight;
                else if (v == "recruit") view = HubPreview.View.Recruit;
                else if (v == "panel") view = HubPreview.View.Panel;
                else if (v == "popup") view = HubPreview.View.Popup;
                else
                {
                    stderr.WriteLine("hub preview: --view is day, night, recruit, panel or popup, not '" + v + "'");
                    return 2;
                }
            }
            else
            {
                stderr.WriteLine("hub preview: " + CommandTable.Unexpected(args[i], Name) + " (usage: " + CommandTable.ProgramName + " " + Usage + ")");
                return 2;
            }
        }
        var content = ContentFolder.Find();
        if (content == null)
        {
            stderr.WriteLine("hub preview: no content folder (content/TableConfig) found; set " + ContentFolder.EnvironmentVariable);
            return 2;
        }
        var world = new World(new WorldOptions { StreamingAssetsPath = content, PersistSettings = false });
        FootballerAssets figures;
        // Only a table error becomes a message and exit code 1; another exception leaves Run.
        try
        {
            figures = FootballerAssets.Load(new MatchTableFiles(content));
        }
        catch (AnimationTableException e)
        {
            stderr.WriteLine("hub preview: " + e.Message);
            return 1;
        }
        HubScenes.Register(figures);
        // Show is set once AddComponent has returned, so code running inside that call cannot see
        // the chosen view yet.
        new GameObject("HubPreview").AddComponent<HubPreview>().Show = view;
        // With a screenshot the frame time is fixed at 1/30, so 60 frames add up to 2 seconds
        // however fast the machine draws; otherwise 0 is passed.
        var host = new WindowHost(world, new WindowHostOptions
        {
            Width = 1280,
            Height = 720,
            Title = "Football Club - hub",
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Antialiasing = true,
            FixedFrameTime = options.Screenshot != null ? 1f / 30f : 0f,
        });
        return host.Run();
    }
}
