namespace App.Client;

/// <summary>The window options a command takes; <see cref="WindowOptions.TryParse(string[], WindowOptionKinds, out WindowOptions, out List{string}, out string)"/> leaves the others to the command.</summary>
[Flags]
public enum WindowOptionKinds
{
    /// <summary>"--frames N": stop after N frames.</summary>
    Frames = 1,

    /// <summary>"--screenshot file.png": save the last frame.</summary>
    Screenshot = 2,

    /// <summary>"--click X,Y@FRAME" at window pixels and "--click-on PATH@FRAME" on a UI object below "CanvasRoot".</summary>
    Clicks = 4,

    /// <summary>"--drag X1,Y1,X2,Y2@FRAME[+N]".</summary>
    Drags = 8,

    /// <summary>"--shot FRAME:file.png": save a frame on the way.</summary>
    Shots = 16,

    /// <summary>"--key NAME@FRAME": press a key in a frame.</summary>
    Keys = 32,

    /// <summary>A frame limit and the last frame's picture, which every window command takes.</summary>
    FramesAndScreenshot = Frames | Screenshot,
}
