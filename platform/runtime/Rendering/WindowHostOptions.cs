namespace Platform.Rendering;

/// <summary>How the window host runs: window size and title, fonts, and the checks' frame limit and screenshot.</summary>
public sealed class WindowHostOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Football Club";

    /// <summary>Stop after this many frames (0: run until the window is closed or the game quits).</summary>
    public int MaxFrames { get; init; }

    /// <summary>Save the last drawn frame as a PNG file here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Save these frames (counted from 1) as PNG files too, each to its own file.</summary>
    public IReadOnlyDictionary<int, string>? ScreenshotsAt { get; init; }

    /// <summary>The font for Latin script.</summary>
    public string LatinFontPath { get; init; } = Platform.UI.UIFonts.DefaultLatinPath;

    /// <summary>The font for every glyph the Latin font lacks (Chinese script above all).</summary>
    public string FallbackFontPath { get; init; } = Platform.UI.UIFonts.DefaultFallbackPath;

    /// <summary>Wraps the window's keyboard and mouse (checks inject pointer input through it); none uses them as they are.</summary>
    public Func<IInputSource, IInputSource>? WrapInput { get; init; }

    /// <summary>Pixel height at which glyphs are rendered into the font atlas.</summary>
    public int FontBakeSize { get; init; } = 48;

    /// <summary>Smooth the edges of the 3D scene (multisampling).</summary>
    public bool Antialiasing { get; init; }

    /// <summary>Draw as fast as possible, without waiting for the display (for timing runs).</summary>
    public bool UnlimitedFrameRate { get; init; }

    /// <summary>Step the world by this many seconds per drawn frame instead of the measured frame time (0: measured),
    /// so that a check's screenshot shows the same moment however fast the machine draws.</summary>
    public float FixedFrameTime { get; init; }
}
