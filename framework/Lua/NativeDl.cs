using System.Runtime.InteropServices;

/// <summary>The dynamic loader's own calls: opening the Lua library globally and the native script modules.</summary>
internal static unsafe class NativeDl
{
    public const int RTLD_NOW = 2;
    public const int RTLD_NOLOAD = 4;
    public const int RTLD_GLOBAL = 0x100;

    [DllImport("libc.so.6", EntryPoint = "dlopen")] static extern IntPtr dlopen(byte* file, int mode);
    [DllImport("libc.so.6", EntryPoint = "dlsym")] static extern IntPtr dlsym(IntPtr handle, byte* name);
    [DllImport("libc.so.6", EntryPoint = "dlerror")] static extern IntPtr dlerror();

    public static IntPtr Open(string file, int mode)
    {
        byte[] f = System.Text.Encoding.UTF8.GetBytes(file + "\0");
        fixed (byte* p = f) return dlopen(p, mode);
    }

    /// <summary>The handle of a library this process has already loaded, now made global; zero when it is not loaded.</summary>
    public static IntPtr OpenIfLoaded(string file) => Open(file, RTLD_NOW | RTLD_GLOBAL | RTLD_NOLOAD);

    public static IntPtr Symbol(IntPtr handle, string name)
    {
        byte[] n = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = n) return dlsym(handle, p);
    }

    public static string LastError()
    {
        IntPtr e = dlerror();
        return e == IntPtr.Zero ? "unknown error" : Marshal.PtrToStringUTF8(e) ?? "unknown error";
    }
}
