using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>
/// A run lookup (a <see cref="WindowGrid{T}"/> of runs by move angle and speed, its angle axis held for cosines) in
/// one array of ints: the angle axis, the speed cuts, the cells packed four bytes each with their rows as slots among
/// <see cref="AnimationConfig.KeyedClipNames"/>, then each cell's slots in order.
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
    private const int SpeedCuts = RowStride + 1;

    /// <summary>The table of the grid, its first axis found by <paramref name="axis"/>, a row's slot by <paramref name="slotOf"/>.</summary>
    public static int[] Build<T>(AngleAxis axis, WindowGrid<T> grid, Func<T, int> slotOf) where T : class
    {
        var cuts = grid.YPadded;
        int heads = SpeedCuts + cuts.Length;
        int slotsAt = heads + grid.CellCount;
        var slots = new List<int>();
        var packed = new uint[grid.CellCount];
        for (int i = 0; i < packed.Length; i++)
        {
            var cell = grid.Cell(i);
            int start = slotsAt + slots.Count;
            if (cell.Length > byte.MaxValue || start > ushort.MaxValue)
                throw new InvalidOperationException("a run grid too large to pack");
            foreach (var r in cell)
            {
                int slot = slotOf(r);
                if (slot is < 0 or > byte.MaxValue)
                    throw new InvalidOperationException("a run row without a slot of one byte");
                slots.Add(slot);
            }
            packed[i] = (uint)cell.Length | (cell.Length > 0 ? (uint)slots[start - slotsAt] << 8 : 0u) | (uint)start << 16;
        }
        var table = new int[slotsAt + slots.Count];
        axis.CopyTo(table, Axis);
        table[CutCount] = cuts.Length;
        table[RowStride] = grid.RowStride;
        cuts.CopyTo(table, SpeedCuts);
        for (int i = 0; i < packed.Length; i++)
            table[heads + i] = (int)packed[i];
        slots.CopyTo(table, slotsAt);
        return table;
    }

    /// <summary>The packed cell of the angle and the speed (both numbers): <see cref="Count"/>, <see cref="First"/>, <see cref="SlotAt"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint CellOf(int[] table, SignedAngle angle, float speed)
    {
        ref int t = ref MemoryMarshal.GetArrayDataReference(table);
        int cx = AngleAxis.CellOf(ref Unsafe.Add(ref t, Axis), angle);
        int cuts = Unsafe.Add(ref t, CutCount);
        int cy = WindowGrid<object>.CellOf(ref Unsafe.Add(ref t, SpeedCuts), cuts, WindowGrid<object>.Key(speed));
        // The cells were built from the very cuts counted here, so both counts lie within them.
        return (uint)Unsafe.Add(ref t, SpeedCuts + cuts + cx * Unsafe.Add(ref t, RowStride) + cy);
    }

    /// <summary>The cell along the speed axis of a speed that is a number.</summary>
    public static int SpeedCellOf(int[] table, float speed) =>
        WindowGrid<object>.CellOf(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(table), SpeedCuts), table[CutCount], WindowGrid<object>.Key(speed));

    /// <summary>The number of rows of a packed cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Count(uint cell) => (int)(cell & 0xFF);

    /// <summary>The slot of a packed cell's first row; the cell must have one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int First(uint cell) => (int)((cell >> 8) & 0xFF);

    /// <summary>The slot of the cell's row at that place (below its count).</summary>
    public static int SlotAt(int[] table, uint cell, int pick) => table[(int)(cell >> 16) + pick];
}
