using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A run lookup (a <see cref="WindowGrid{T}"/> of runs by move angle and speed, its angle axis held for cosines) in
/// one array of ints: the angle axis, the speed cuts, per speed cell the rows of the nearest-band pick by angle, the
/// cells packed four bytes each with their rows as slots among <see cref="AnimationConfig.KeyedClipNames"/>, each
/// cell's slots in order, then the nearest-band pick by speed (its own angle axis and rows by angle cell) and the
/// windows of the rows both picks weigh.
/// </summary>
/// <remarks>
/// The move reads it every tick for every player, by which time the other players' work has pushed it out of the
/// nearest cache. Held in one array by a static field, whose place the compiled lookup knows, every read of it is
/// one load from a known place (none waits for another to find where its array lies), and what a move reads lies in
/// a few neighbouring cache lines. Read-only once built, so shared by every thread.
/// </remarks>
internal static class RunTable
{
    private const int Axis = 0;
    private const int CutCount = AngleAxis.Length;
    private const int RowStride = CutCount + 1;
    private const int BySpeedAt = RowStride + 1;
    private const int SpeedCuts = BySpeedAt + 1;

    /// <summary>
    /// The table of the grid, its first axis found by <paramref name="axis"/>, a row's slot by <paramref name="slotOf"/>;
    /// with the rows of the nearest-band picks where no row fits exactly: by angle, per cell of the grid's speed axis
    /// (<paramref name="byAngleAtSpeedCell"/>, each row's move window by <paramref name="moveWindow"/>), and by speed,
    /// per cell of <paramref name="bySpeedAxis"/> (<paramref name="bySpeedAtAngleCell"/>, each row's band by
    /// <paramref name="speedBand"/>), each in table order.
    /// </summary>
    public static int[] Build<T>(AngleAxis axis, WindowGrid<T> grid, Func<T, int> slotOf,
        Func<int, T[]> byAngleAtSpeedCell, Func<T, (float Min, float Max)> moveWindow,
        AngleAxis bySpeedAxis, T[][] bySpeedAtAngleCell, Func<T, (float Min, float Max)> speedBand) where T : class
    {
        var cuts = grid.YPadded;
        int byAngle = SpeedCuts + cuts.Length;
        int heads = byAngle + grid.RowStride;
        int slotsAt = heads + grid.CellCount;
        var slots = new List<int>();
        var packed = new uint[grid.CellCount];
        for (int i = 0; i < packed.Length; i++)
            packed[i] = Pack(grid.Cell(i), slotOf, slotsAt, slots, r => slots.Add(slotOf(r)));
        // The nearest-band picks: their cells packed as the grid's are, their rows as windows and slots.
        int bySpeed = slotsAt + slots.Count;
        int windowsAt = bySpeed + AngleAxis.Length + bySpeedAtAngleCell.Length;
        var windows = new List<int>();
        void Window((float Min, float Max) w, int slot)
        {
            windows.Add(BitConverter.SingleToInt32Bits(w.Min));
            windows.Add(BitConverter.SingleToInt32Bits(w.Max));
            windows.Add(slot);
        }
        var byAngleCells = new uint[grid.RowStride];
        for (int cy = 0; cy < byAngleCells.Length; cy++)
            byAngleCells[cy] = Pack(byAngleAtSpeedCell(cy), slotOf, windowsAt, windows, r => Window(moveWindow(r), slotOf(r)), WindowInts);
        var bySpeedCells = new uint[bySpeedAtAngleCell.Length];
        for (int cx = 0; cx < bySpeedCells.Length; cx++)
            bySpeedCells[cx] = Pack(bySpeedAtAngleCell[cx], slotOf, windowsAt, windows, r => Window(speedBand(r), slotOf(r)), WindowInts);

        var table = new int[windowsAt + windows.Count];
        axis.CopyTo(table, Axis);
        table[CutCount] = cuts.Length;
        table[RowStride] = grid.RowStride;
        table[BySpeedAt] = bySpeed;
        cuts.CopyTo(table, SpeedCuts);
        for (int i = 0; i < byAngleCells.Length; i++)
            table[byAngle + i] = (int)byAngleCells[i];
        for (int i = 0; i < packed.Length; i++)
            table[heads + i] = (int)packed[i];
        slots.CopyTo(table, slotsAt);
        bySpeedAxis.CopyTo(table, bySpeed);
        for (int i = 0; i < bySpeedCells.Length; i++)
            table[bySpeed + AngleAxis.Length + i] = (int)bySpeedCells[i];
        windows.CopyTo(table, windowsAt);
        return table;
    }

    // The ints of a row's window: its two ends as the bits of their floats, then its slot.
    private const int WindowInts = 3;

    // A cell packed: its number of rows, its first row's slot, and where its rows begin (entries of `width` ints
    // added by `add` to `list`, which lies from `listAt` in the table).
    private static uint Pack<T>(T[] cell, Func<T, int> slotOf, int listAt, List<int> list, Action<T> add, int width = 1)
    {
        int start = listAt + list.Count;
        if (cell.Length > byte.MaxValue || start > ushort.MaxValue)
            throw new InvalidOperationException("a run grid too large to pack");
        foreach (var r in cell)
        {
            int slot = slotOf(r);
            if (slot is < 0 or > byte.MaxValue)
                throw new InvalidOperationException("a run row without a slot of one byte");
            add(r);
        }
        return (uint)cell.Length | (cell.Length > 0 ? (uint)slotOf(cell[0]) << 8 : 0u) | (uint)start << 16;
    }

    /// <summary>The packed cell of the angle and the speed (both numbers): <see cref="Count"/>, <see cref="First"/>, <see cref="SlotAt"/>;
    /// <paramref name="speedCell"/> the speed's cell along the speed axis.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint CellOf(int[] table, SignedAngle angle, float speed, out int speedCell)
    {
        ref int t = ref MemoryMarshal.GetArrayDataReference(table);
        int cx = AngleAxis.CellOf(ref Unsafe.Add(ref t, Axis), angle);
        int cuts = Unsafe.Add(ref t, CutCount);
        int cy = WindowGrid<object>.CellOf(ref Unsafe.Add(ref t, SpeedCuts), cuts, WindowGrid<object>.Key(speed));
        speedCell = cy;
        int stride = Unsafe.Add(ref t, RowStride);
        // The cells were built from the very cuts counted here, so both counts lie within them.
        return (uint)Unsafe.Add(ref t, SpeedCuts + cuts + stride + cx * stride + cy);
    }

    /// <summary>
    /// The slot of the nearest row where none fits the angle and the speed (both numbers) exactly, <paramref name="speedCell"/>
    /// the speed's cell (<see cref="CellOf"/>); -1 for none. For speed, the first row of its speed band whose move window
    /// comes nearest the angle; else the first row whose move window (wrapping) holds the angle and whose speed band comes
    /// nearest the speed.
    /// </summary>
    public static int NearestSlot(int[] table, int speedCell, SignedAngle angle, float speed, MovePriority priority)
    {
        ref int t = ref MemoryMarshal.GetArrayDataReference(table);
        uint cell;
        float value;
        if (priority == MovePriority.speed)
        {
            cell = (uint)Unsafe.Add(ref t, SpeedCuts + Unsafe.Add(ref t, CutCount) + speedCell);
            // Among the rows of one band the nearest by angle is the one row: an angle of two directions is finite,
            // so any distance from it beats none.
            int count = Count(cell);
            if (count <= 1)
                return count == 1 ? First(cell) : -1;
            value = angle.Value;
        }
        else
        {
            int at = Unsafe.Add(ref t, BySpeedAt);
            cell = (uint)Unsafe.Add(ref t, at + AngleAxis.Length + AngleAxis.CellOf(ref Unsafe.Add(ref t, at), angle));
            value = speed;
        }
        // The first row of the least distance from the value to either end of its window.
        int best = -1;
        float bestMetric = 3.4028235e38f;
        ref int w = ref Unsafe.Add(ref t, (int)(cell >> 16));
        for (int i = 0, n = Count(cell); i < n; i++, w = ref Unsafe.Add(ref w, WindowInts))
        {
            float metric = MathF.Min(MathF.Abs(BitConverter.Int32BitsToSingle(w) - value), MathF.Abs(BitConverter.Int32BitsToSingle(Unsafe.Add(ref w, 1)) - value));
            if (ZMath.cmpf(metric, bestMetric) < 0)
            {
                bestMetric = metric;
                best = Unsafe.Add(ref w, 2);
            }
        }
        return best;
    }

    /// <summary>The number of rows of a packed cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Count(uint cell) => (int)(cell & 0xFF);

    /// <summary>The slot of a packed cell's first row; the cell must have one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int First(uint cell) => (int)((cell >> 8) & 0xFF);

    /// <summary>The slot of the cell's row at that place (below its count).</summary>
    public static int SlotAt(int[] table, uint cell, int pick) => table[(int)(cell >> 16) + pick];
}
