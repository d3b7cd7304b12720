using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// The cells of a <see cref="WindowGrid{T}"/> of locomotion rows as the rows' slots (their places among
/// <see cref="AnimationConfig.KeyedClipNames"/>), packed: a cell is four bytes, its rows after the first one byte each.
/// </summary>
/// <remarks>
/// The run lookup reads a cell of this for every move: packed, the cells a match reads lie in a few cache lines
/// where the grid's cells (a row object and a count each, then the cell's own array for a later row) spread over
/// many. Read-only once built, so shared by every thread.
/// </remarks>
internal sealed class CellSlots
{
    // Per cell: the number of rows in the low byte, the first row's slot in the next, where the cell's slots begin
    // among the slots in the high half.
    private readonly uint[] heads;
    private readonly byte[] slots;
    private readonly int rowStride;

    /// <param name="cells">Each cell's rows as slots, cell (cx, cy) at cx * rowStride + cy.</param>
    public CellSlots(int[][] cells, int rowStride)
    {
        this.rowStride = rowStride;
        heads = new uint[cells.Length];
        var all = new List<byte>();
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell.Length > byte.MaxValue || all.Count > ushort.MaxValue)
                throw new InvalidOperationException("a grid too large to pack");
            heads[i] = (uint)cell.Length | (cell.Length > 0 ? (uint)checked((byte)cell[0]) << 8 : 0u) | (uint)all.Count << 16;
            foreach (int slot in cell)
                all.Add(checked((byte)slot));
        }
        slots = all.ToArray();
    }

    /// <summary>The packed cell at those indices along the grid's two axes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint HeadAt(int cx, int cy) => heads[cx * rowStride + cy];

    /// <summary>The number of rows of a packed cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Count(uint head) => (int)(head & 0xFF);

    /// <summary>The slot of a packed cell's first row; the cell must have one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int First(uint head) => (int)((head >> 8) & 0xFF);

    /// <summary>The slot of the cell's row at that place (below its count).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int SlotAt(uint head, int pick) => slots[(int)(head >> 16) + pick];
}
