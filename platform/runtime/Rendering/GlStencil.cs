using System.Runtime.InteropServices;

namespace Platform.Rendering;

/// <summary>The stencil test of the window's GL context, which lets each shadow pixel darken the ground only once.</summary>
/// <remarks>The graphics library does not offer it, so it is called in the system's GL library; where that fails,
/// shadows are drawn without it (overlapping parts of one shadow then look darker).</remarks>
internal static partial class GlStencil
{
    private const string Gl = "libGL.so.1";
    private const uint StencilTest = 0x0B90, Equal = 0x0202, Keep = 0x1E00, Incr = 0x1E02, StencilBufferBit = 0x0400;

    private static bool? _available;

    [LibraryImport(Gl, EntryPoint = "glEnable")] private static partial void Enable(uint cap);
    [LibraryImport(Gl, EntryPoint = "glDisable")] private static partial void Disable(uint cap);
    [LibraryImport(Gl, EntryPoint = "glStencilFunc")] private static partial void StencilFunc(uint func, int reference, uint mask);
    [LibraryImport(Gl, EntryPoint = "glStencilOp")] private static partial void StencilOp(uint fail, uint zfail, uint zpass);
    [LibraryImport(Gl, EntryPoint = "glStencilMask")] private static partial void StencilMask(uint mask);
    [LibraryImport(Gl, EntryPoint = "glClearStencil")] private static partial void ClearStencil(int s);
    [LibraryImport(Gl, EntryPoint = "glClear")] private static partial void Clear(uint mask);

    /// <summary>Clears the stencil and lets only pixels not yet marked pass, marking them.</summary>
    public static bool Begin()
    {
        if (_available == false) return false;
        try
        {
            StencilMask(0xFF);
            ClearStencil(0);
            Clear(StencilBufferBit);
            Enable(StencilTest);
            StencilFunc(Equal, 0, 0xFF);
            StencilOp(Keep, Keep, Incr);
            _available = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
            return false;
        }
    }

    public static void End()
    {
        if (_available == true) Disable(StencilTest);
    }
}
