using System.Runtime.InteropServices;

/// <summary>Opens LuaJIT in free address space, so that the machine code of its traces always finds room within its reach.</summary>
/// <remarks>
/// LuaJIT puts the machine code of a trace within about 1 GB of its own code (it jumps with 32-bit offsets).
/// The loader puts a library in the highest hole of the address space that fits it, and in a .NET process
/// that hole sits among the runtime's large reservations (2 GB for its own code beside libcoreclr, the GC's
/// heap range, the C library's 64 MB arenas): in some launches nothing within LuaJIT's reach is free, every
/// trace fails to find room, LuaJIT retries without end, maps and unmaps memory thousands of times a second,
/// and a script's calls into C# cost 70 times as much.
/// So every hole above a spot far below the process's lowest mapping is plugged for the moment the library is
/// opened; the loader then puts it at that spot, with free space on both sides that the process only grows
/// into after it has mapped a quarter of a terabyte more. The plugs are removed right after.
/// </remarks>
internal static unsafe class LuaJitPlacement
{
    /// <summary>How far from its code LuaJIT places machine code: half its jump range, less 2 MB.</summary>
    public const ulong Reach = (1UL << 30) - (2UL << 20);

    /// <summary>Free space left between the process's lowest mapping and the library; new mappings fill it from the top.</summary>
    public const ulong Headroom = 256UL << 30;

    /// <summary>The least space between the library and the mappings above it for the placement to be worth it.</summary>
    public const ulong LeastDistance = 4 * Reach;

    /// <summary>One line of the process's memory map.</summary>
    public readonly record struct Mapping(ulong Start, ulong End, bool Executable, string Name);

    const int PROT_NONE = 0;
    const int MAP_PRIVATE = 0x02;
    const int MAP_ANONYMOUS = 0x20;
    const int MAP_NORESERVE = 0x4000;
    const int MAP_FIXED_NOREPLACE = 0x100000;
    static readonly void* MAP_FAILED = (void*)-1;

    [DllImport("libc.so.6", EntryPoint = "mmap")] static extern void* mmap(void* addr, nuint length, int prot, int flags, int fd, long offset);
    [DllImport("libc.so.6", EntryPoint = "munmap")] static extern int munmap(void* addr, nuint length);

    /// <summary>dlopen of the library at a spot with free space around it; a plain dlopen when the address space is not laid out as usual.</summary>
    public static IntPtr Open(string library, int mode)
    {
        var maps = ReadMappings();
        ulong floor = Floor(maps);
        var plugged = new List<(ulong Start, ulong Length)>();
        try
        {
            // The runtime maps memory of its own meanwhile (the code of these very lines, for one), which can
            // take part of a hole before it is plugged: the map is read again until no hole is left.
            for (int round = 0; floor != 0 && round < PlugRounds; round++)
            {
                var holes = HolesAbove(maps, floor);
                if (holes.Count == 0) break;
                foreach (var (start, length) in holes)
                {
                    void* p = mmap((void*)start, (nuint)length, PROT_NONE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE | MAP_FIXED_NOREPLACE, -1, 0);
                    if (p == MAP_FAILED) continue;
                    if ((ulong)p == start) plugged.Add((start, length));
                    // A kernel without MAP_FIXED_NOREPLACE took the address as a hint and mapped elsewhere.
                    else munmap(p, (nuint)length);
                }
                maps = ReadMappings();
            }
            return NativeDl.Open(library, mode);
        }
        finally
        {
            foreach (var (start, length) in plugged)
                munmap((void*)start, (nuint)length);
        }
    }

    const int PlugRounds = 6;

    /// <summary>The spot the library is to be loaded just below: far below the process's lowest shared mapping; zero when the layout is not the usual one.</summary>
    /// <remarks>
    /// The usual layout: the program and its heap low, then the widest hole, then the shared mappings, which
    /// grow downwards from below the gap kept for the stack; the stack on top.
    /// </remarks>
    public static ulong Floor(IReadOnlyList<Mapping> maps)
    {
        int stack = StackIndex(maps);
        if (stack < 1) return 0;
        int widest = -1;
        ulong widestSize = 0;
        for (int i = 0; i + 1 < stack; i++)
        {
            ulong gap = maps[i + 1].Start - maps[i].End;
            if (gap > widestSize) { widestSize = gap; widest = i; }
        }
        if (widest < 0) return 0;
        ulong distance = Math.Min(Headroom, widestSize / 2);
        return distance < LeastDistance ? 0 : maps[widest + 1].Start - distance;
    }

    /// <summary>Every hole between <paramref name="floor"/> and the last mapping below the stack: while they are plugged, a new library can only go below the floor.</summary>
    /// <remarks>The hole up to the stack is left alone: plain mappings never go there, and the stack grows into it.</remarks>
    public static List<(ulong Start, ulong Length)> HolesAbove(IReadOnlyList<Mapping> maps, ulong floor)
    {
        var holes = new List<(ulong, ulong)>();
        int stack = StackIndex(maps);
        if (stack < 1 || floor == 0) return holes;
        ulong from = floor;
        for (int i = 0; i < stack; i++)
        {
            var m = maps[i];
            if (m.End <= from) continue;
            if (m.Start > from) holes.Add((from, m.Start - from));
            from = m.End;
        }
        return holes;
    }

    static int StackIndex(IReadOnlyList<Mapping> maps)
    {
        for (int i = 0; i < maps.Count; i++)
            if (maps[i].Name == "[stack]") return i;
        return -1;
    }

    /// <summary>Free bytes within LuaJIT's reach of the code of the library whose file name holds <paramref name="fileName"/>; zero when it is not mapped.</summary>
    public static ulong FreeWithinReach(IReadOnlyList<Mapping> maps, string fileName)
    {
        ulong codeStart = ulong.MaxValue, codeEnd = 0;
        foreach (var m in maps)
        {
            if (!m.Executable || !Path.GetFileName(m.Name).StartsWith(fileName, StringComparison.Ordinal)) continue;
            codeStart = Math.Min(codeStart, m.Start);
            codeEnd = Math.Max(codeEnd, m.End);
        }
        if (codeEnd == 0) return 0;
        // Every spot of the code must reach the machine code: the window common to all of them.
        ulong lo = codeEnd > Reach ? codeEnd - Reach : 0;
        ulong hi = codeStart + Reach;
        ulong used = 0;
        foreach (var m in maps)
        {
            ulong a = Math.Max(m.Start, lo), b = Math.Min(m.End, hi);
            if (b > a) used += b - a;
        }
        return hi - lo - used;
    }

    /// <summary>The process's memory map, lowest address first; empty when it cannot be read.</summary>
    public static List<Mapping> ReadMappings()
    {
        string text;
        try
        {
            text = File.ReadAllText("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the map nothing is planned: the library loads where the loader puts it.
            return new List<Mapping>();
        }
        return ParseMappings(text);
    }

    /// <summary>The lines "start-end perms offset dev inode   name" of a memory map; lines that do not read so are skipped.</summary>
    public static List<Mapping> ParseMappings(string text)
    {
        var maps = new List<Mapping>(512);
        int at = 0;
        while (at < text.Length)
        {
            int eol = text.IndexOf('\n', at);
            if (eol < 0) eol = text.Length;
            var line = text.AsSpan(at, eol - at);
            at = eol + 1;
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash + 1 || line.Length < space + 4) continue;
            if (!TryHex(line[..dash], out ulong start) || !TryHex(line[(dash + 1)..space], out ulong end)) continue;
            bool exec = line[space + 3] == 'x';
            // The name follows the fifth field (the inode), after a run of spaces; anonymous memory has none.
            var rest = line[(space + 1)..];
            for (int field = 0; field < 4 && rest.Length > 0; field++)
            {
                int next = rest.IndexOf(' ');
                rest = next < 0 ? ReadOnlySpan<char>.Empty : rest[(next + 1)..];
            }
            maps.Add(new Mapping(start, end, exec, rest.Trim().ToString()));
        }
        return maps;
    }

    static bool TryHex(ReadOnlySpan<char> digits, out ulong value)
    {
        value = 0;
        if (digits.Length == 0 || digits.Length > 16) return false;
        foreach (char c in digits)
        {
            int d = c >= '0' && c <= '9' ? c - '0' : c >= 'a' && c <= 'f' ? c - 'a' + 10 : c >= 'A' && c <= 'F' ? c - 'A' + 10 : -1;
            if (d < 0) return false;
            value = value << 4 | (uint)d;
        }
        return true;
    }
}
