namespace Platform;

/// <summary>The screen (on the desktop, the window): size, sleep and resolution requests.</summary>
public static class Screen
{
    /// <summary>Value of <see cref="sleepTimeout"/> that keeps the screen from sleeping.</summary>
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public static int width => World.Current.Device.ScreenWidth;
    public static int height => World.Current.Device.ScreenHeight;
    public static float dpi => World.Current.Device.Dpi;

    public static int sleepTimeout
    {
        get => World.Current.ScreenSleepTimeout;
        set => World.Current.ScreenSleepTimeout = value;
    }

    public static bool fullScreen { get; set; }

    /// <summary>Asks for a screen resolution; the window host applies it when it can.</summary>
    public static void SetResolution(int width, int height, bool fullscreen)
    {
        World.Current.RequestedResolution = (width, height);
        fullScreen = fullscreen;
    }
}
