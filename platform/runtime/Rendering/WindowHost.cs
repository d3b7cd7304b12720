using Platform.UI;
using Raylib_cs;

namespace Platform.Rendering;

/// <summary>Runs a world in a desktop window: one frame of the world per drawn frame, then the cameras' 3D scenes, then the UI.</summary>
/// <remarks>The only place that opens the graphics library; headless hosts and tests never come here.</remarks>
public sealed class WindowHost
{
    private readonly World _world;
    private readonly WindowHostOptions _options;
    private readonly UIRenderer _ui = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<GameObject> _roots = new();
    private readonly WorldTexts _worldTexts = new();
    private readonly List<UIDrawItem> _textItems = new();
    private readonly Dictionary<RenderTexture, RenderTexture2D> _gpuTargets = new(ReferenceEqualityComparer.Instance);
    private FontSet? _fonts;
    private UIDrawer? _drawer;
    private SceneDrawer? _scene;
    private int _appliedFrameRate = int.MinValue;
    private bool _captureThisFrame;
    private string? _capturePath;
    private bool _screenshotFailed;

    public WindowHost(World world, WindowHostOptions options)
    {
        _world = world;
        _options = options;
        // Texts are measured with the fonts the window draws with.
        if (options.LatinFontPath != Platform.UI.UIFonts.LatinPath || options.FallbackFontPath != Platform.UI.UIFonts.FallbackPath)
            Platform.UI.UIFonts.Configure(options.LatinFontPath, options.FallbackFontPath);
    }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Milliseconds spent, over all frames drawn, in the world's frame, in drawing the 3D scene, in drawing the UI and in presenting.</summary>
    public (double Frame, double Scene, double UI, double Present) TimeSpent => (_frameMs - _sceneMs - _uiMs - _presentMs, _sceneMs, _uiMs, _presentMs);

    private double _frameMs, _sceneMs, _uiMs, _presentMs;

    /// <summary>The command line as the user typed it, for the advice when there is no display; the executable sets it.</summary>
    public static string CommandLine { get; set; } = "client";

    /// <summary>Opens the window and runs until it is closed, the game quits or the frame limit is reached; returns the exit code.</summary>
    /// <remarks>Without a display it says so, with how to run under a virtual display, and returns 1 before the graphics library is touched.</remarks>
    public int Run()
    {
        if (DisplayCheck.Missing() is { } reason)
        {
            Console.Error.WriteLine(DisplayCheck.Advice(reason, CommandLine));
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!_options.UnlimitedFrameRate) flags |= ConfigFlags.VSyncHint;
        if (_options.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("client: the window could not be opened (is a display available?)");
            return 3;
        }
        // The game itself decides what the Escape (back) key does.
        Raylib.SetExitKey(KeyboardKey.Null);
        _fonts = new FontSet(_options);
        _drawer = new UIDrawer(_fonts) { GpuTarget = t => _gpuTargets.TryGetValue(t, out var gpu) ? gpu.Texture : null };
        _scene = new SceneDrawer();
        IInputSource input = new RaylibInput();
        _world.Input = _options.WrapInput is { } wrap ? wrap(input) : input;
        int code = 0;
        try
        {
            bool savedShot = false;
            while (!Raylib.WindowShouldClose() && !_world.QuitRequested)
            {
                ApplyFrameRate();
                ApplyResolution();
                ApplyFocus();
                UpdateScreenSize();
                float dt = _options.FixedFrameTime > 0f ? _options.FixedFrameTime : FramesDrawn == 0 ? 1f / 30f : Raylib.GetFrameTime();
                bool last = _options.MaxFrames > 0 && FramesDrawn + 1 >= _options.MaxFrames;
                _capturePath = last ? _options.ScreenshotPath : null;
                if (_options.ScreenshotsAt is { } shots && shots.TryGetValue(FramesDrawn + 1, out string? shot)) _capturePath = shot;
                _captureThisFrame = _capturePath is not null;
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                _world.Step(dt, Render);
                _frameMs += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                FramesDrawn++;
                if (last && _captureThisFrame) savedShot = true;
                if (last) break;
            }
            // Closing the window ends the game as quitting does: behaviours hear of it and settings are kept.
            _world.RequestQuit();
            if (!savedShot && _options.ScreenshotPath is not null)
            {
                // Closed before the frame limit: draw the final state once more and keep it.
                _captureThisFrame = true;
                _capturePath = _options.ScreenshotPath;
                Render();
            }
            _world.Shutdown();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("client: " + e);
            code = 1;
        }
        finally
        {
            foreach (var t in _gpuTargets.Values) Raylib.UnloadRenderTexture(t);
            _gpuTargets.Clear();
            _scene.Dispose();
            _drawer.Dispose();
            _fonts.Dispose();
            Raylib.CloseWindow();
        }
        // A picture the run was asked for and could not keep (the disk full, say) fails the run, as any other fault does.
        return code == 0 && _screenshotFailed ? 1 : code;
    }

    private void ApplyFrameRate()
    {
        int fps = _options.UnlimitedFrameRate ? 0 : _world.TargetFrameRate > 0 ? _world.TargetFrameRate : 60;
        if (fps == _appliedFrameRate) return;
        _appliedFrameRate = fps;
        Raylib.SetTargetFPS(fps);
    }

    private void ApplyFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused != _world.HasFocus) _world.SetFocus(focused);
    }

    private void ApplyResolution()
    {
        if (_world.RequestedResolution is not { } res) return;
        _world.RequestedResolution = null;
        if (res.Width > 0 && res.Height > 0) Raylib.SetWindowSize(res.Width, res.Height);
    }

    private void UpdateScreenSize()
    {
        if (_world.Device is DesktopDevice d)
        {
            d.ScreenWidth = Raylib.GetScreenWidth();
            d.ScreenHeight = Raylib.GetScreenHeight();
        }
    }

    private void Render()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        _ui.Build(_world, w, h);
        CollectCameras();
        // Texts standing in the scene are drawn first, under the canvases.
        _textItems.Clear();
        foreach (var cam in _cameras)
            if (cam.isActiveAndEnabled && cam.targetTexture is null) _worldTexts.Collect(_world, cam, w, h, _textItems, _ui.Vertices);
        if (_textItems.Count > 0) _ui.Items.InsertRange(0, _textItems);
        _drawer!.Prepare(_ui.Items);
        Raylib.BeginDrawing();
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        DrawTargets();
        DrawCameras();
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        _drawer.Draw(_ui.Items, _ui.Vertices, h);
        Rlgl.DrawRenderBatchActive();
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_captureThisFrame && !SaveScreenshot(_capturePath!)) _screenshotFailed = true;
        if (ScreenBuffer.Wanted) ReadBack();
        Raylib.EndDrawing();
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        _sceneMs += System.Diagnostics.Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        _uiMs += System.Diagnostics.Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        _presentMs += System.Diagnostics.Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds;
    }

    private void CollectCameras()
    {
        _cameras.Clear();
        _roots.Clear();
        _world.CollectRoots(_roots);
        foreach (var r in _roots) r.CollectInChildren(_cameras, false);
        _roots.Clear();
        _cameras.Sort(static (a, b) => a.depth.CompareTo(b.depth));
    }

    // Cameras with a render target draw into the window's picture of that target (made at its size), which panels show.
    private void DrawTargets()
    {
        foreach (var cam in _cameras)
        {
            if (!cam.isActiveAndEnabled || cam.targetTexture is not { } target) continue;
            if (!_gpuTargets.TryGetValue(target, out var gpu))
            {
                gpu = Raylib.LoadRenderTexture(target.width, target.height);
                Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
                _gpuTargets[target] = gpu;
            }
            Raylib.BeginTextureMode(gpu);
            Raylib.ClearBackground(cam.clearFlags == CameraClearFlags.SolidColor ? UIDrawer.ToRaylib(cam.backgroundColor) : new Raylib_cs.Color(0, 0, 0, 0));
            _scene!.Draw(_world, cam, cam.backgroundColor, target.height);
            Raylib.EndTextureMode();
        }
    }

    private void DrawCameras()
    {
        Camera? first = null;
        foreach (var cam in _cameras)
            if (cam.targetTexture is null)
            {
                first = cam;
                break;
            }
        if (first == null || first.clearFlags != CameraClearFlags.SolidColor)
            Raylib.ClearBackground(UIDrawer.ToRaylib(first == null ? Color.black : first.backgroundColor));
        foreach (var cam in _cameras)
        {
            if (!cam.isActiveAndEnabled || cam.targetTexture is not null) continue;
            if (cam.clearFlags == CameraClearFlags.SolidColor) Raylib.ClearBackground(UIDrawer.ToRaylib(cam.backgroundColor));
            _scene!.Draw(_world, cam, cam.backgroundColor, Raylib.GetScreenHeight());
        }
    }

    // A capture of the game asked for this frame's pixels: they are read back before the end-of-frame routines run.
    private static unsafe void ReadBack()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            fixed (byte* d = rgba) Buffer.MemoryCopy(image.Data, d, rgba.Length, rgba.Length);
            ScreenBuffer.Set(image.Width, image.Height, rgba);
        }
        finally { Raylib.UnloadImage(image); }
    }

    // Keeps this frame's pixels in the file; false, with a line saying where, when they could not be written. The picture is
    // written here rather than by the graphics library, which reports a write that failed (the disk full) as done.
    private static unsafe bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        string full = path;
        byte* png = null;
        try
        {
            full = Path.GetFullPath(path);
            int size = 0;
            fixed (byte* kind = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)kind, &size);
            if (png != null && size > 0)
            {
                var dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                using (var file = new FileStream(full, FileMode.Create, FileAccess.Write)) file.Write(new ReadOnlySpan<byte>(png, size));
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
        finally
        {
            if (png != null) Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
        Console.Error.WriteLine($"client: the screenshot could not be written to {full}");
        return false;
    }
}
