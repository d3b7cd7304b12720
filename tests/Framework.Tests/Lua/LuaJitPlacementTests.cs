namespace Framework.Tests;

/// <summary>Where LuaJIT is loaded: far below the process's mappings, so its machine code always finds room within its reach.</summary>
[Collection("lua host")]
public class LuaJitPlacementTests
{
    const ulong GB = 1UL << 30;
    const ulong MB = 1UL << 20;

    static LuaJitPlacement.Mapping M(ulong start, ulong end, string name = "") => new(start, end, false, name);

    // The usual layout: program and heap low, the widest hole, the shared mappings (with holes between them), the stack.
    static readonly ulong Low = 0x5555_0000_0000;
    static readonly ulong Shared = 0x7f00_0000_0000;
    static readonly ulong Stack = 0x7ffc_0000_0000;

    static List<LuaJitPlacement.Mapping> Usual() => new()
    {
        M(Low, Low + MB, "/usr/bin/dotnet"),
        M(Low + 2 * MB, Low + 3 * MB, "[heap]"),
        M(Shared, Shared + 48 * GB),                          // a large reservation
        M(Shared + 48 * GB + 4 * MB, Shared + 50 * GB),       // 4 MB hole below it
        M(Shared + 50 * GB + 64 * 1024, Shared + 51 * GB, "/usr/lib/libc.so.6"), // 64 KB hole below it
        M(Stack, Stack + 132 * 1024, "[stack]"),
    };

    [Fact]
    public void Floor_LiesTheHeadroomBelowTheLowestSharedMapping()
    {
        Assert.Equal(Shared - LuaJitPlacement.Headroom, LuaJitPlacement.Floor(Usual()));
    }

    [Fact]
    public void HolesAbove_TheFloor_AreEveryHoleUpToTheLastMappingBelowTheStack()
    {
        var maps = Usual();
        var holes = LuaJitPlacement.HolesAbove(maps, LuaJitPlacement.Floor(maps));
        Assert.Equal(new (ulong, ulong)[]
        {
            (Shared - LuaJitPlacement.Headroom, LuaJitPlacement.Headroom),
            (Shared + 48 * GB, 4 * MB),
            (Shared + 50 * GB, 64 * 1024),
        }, holes);
    }

    static List<LuaJitPlacement.Mapping> Unusual(string layout) => layout switch
    {
        "no stack in the map" => new() { M(Low, Low + MB), M(Shared, Shared + GB) },
        "nothing below the stack" => new() { M(Stack, Stack + MB, "[stack]") },
        "no hole wide enough for the headroom" => new() { M(Low, Low + MB), M(Low + 3 * GB, Low + 4 * GB), M(Low + 5 * GB, Low + 6 * GB, "[stack]") },
        "an empty map (no /proc)" => new(),
        _ => throw new ArgumentException(layout),
    };

    [Theory]
    [InlineData("no stack in the map")]
    [InlineData("nothing below the stack")]
    [InlineData("no hole wide enough for the headroom")]
    [InlineData("an empty map (no /proc)")]
    public void UnusualLayouts_PlanNothing_SoTheLibraryLoadsAsTheLoaderChooses(string layout)
    {
        var maps = Unusual(layout);
        ulong floor = LuaJitPlacement.Floor(maps);
        Assert.Equal(0UL, floor);
        Assert.Empty(LuaJitPlacement.HolesAbove(maps, floor));
    }

    [Theory]
    [InlineData(0UL, 2 * LuaJitPlacement.Reach)]                 // alone in free space: the whole window
    [InlineData(16 * MB, 2 * LuaJitPlacement.Reach - 16 * MB)]   // a neighbour 16 MB long inside the window
    public void FreeWithinReach_IsTheWindowAroundTheCode_LessWhatIsMapped(ulong neighbour, ulong expected)
    {
        ulong code = 0x7e00_0000_0000;
        var maps = new List<LuaJitPlacement.Mapping>
        {
            new(code - 4096, code, false, "/usr/lib/x86_64-linux-gnu/libluajit-5.1.so.2.1.0"),
            new(code, code + 4096, true, "/usr/lib/x86_64-linux-gnu/libluajit-5.1.so.2.1.0"),
            new(code + 4096, code + 8192, false, "/usr/lib/x86_64-linux-gnu/libluajit-5.1.so.2.1.0"),
        };
        if (neighbour > 0) maps.Add(M(code + 64 * MB, code + 64 * MB + neighbour));
        // The window that every byte of the 4 KB of code reaches is 4 KB short of twice the reach, and the
        // library's own three pages inside it are not free either.
        Assert.Equal(expected - 4096 - 3 * 4096, LuaJitPlacement.FreeWithinReach(maps, "libluajit-5.1.so"));
    }

    [Fact]
    public void FreeWithinReach_IsZero_WhenTheLibraryIsNotMapped()
    {
        Assert.Equal(0UL, LuaJitPlacement.FreeWithinReach(Usual(), "libluajit-5.1.so"));
    }

    [Fact]
    public void ParseMappings_ReadsAddressesCodeAndNames_AndSkipsBadLines()
    {
        var maps = LuaJitPlacement.ParseMappings(
            "55d0c0a00000-55d0c0a21000 r-xp 00000000 fe:00 123      /usr/bin/dotnet\n" +
            "not a mapping line\n" +
            "7f0000000000-7f0000021000 rw-p 00000000 00:00 0 \n" +
            "7ffc1b2e0000-7ffc1b301000 rw-p 00000000 00:00 0                          [stack]\n");
        Assert.Equal(new[]
        {
            new LuaJitPlacement.Mapping(0x55d0c0a00000, 0x55d0c0a21000, true, "/usr/bin/dotnet"),
            new LuaJitPlacement.Mapping(0x7f0000000000, 0x7f0000021000, false, ""),
            new LuaJitPlacement.Mapping(0x7ffc1b2e0000, 0x7ffc1b301000, false, "[stack]"),
        }, maps);
    }

    [Fact]
    public void TheLoadedLibrary_HasNearlyAllOfItsReachFree_ForMachineCode()
    {
        using var state = new LuaState();
        state.DoString("local s = 0 for i = 1, 100000 do s = s + i end", "hot loop");
        // Loaded where the loader chose, the reach is full of the runtime's reservations in most launches
        // (a few MB free); placed, only the library's pages and LuaJIT's own machine code are taken.
        Assert.True(LuaDLL.MachineCodeRoom() > LuaJitPlacement.Reach, $"{LuaDLL.MachineCodeRoom() / MB} MB free within reach");
    }
}
