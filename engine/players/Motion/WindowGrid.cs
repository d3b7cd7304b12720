using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// The rows of a locomotion table by the values they fit, found by counting the cuts below each value instead of a
/// scan of the table: built once from the rows' windows, it answers exactly what a scan with the engine's
/// tolerant compares (<see cref="ZMath.cmpf(float, float)"/>, inclusive, no wrapping) answers, in table order.
/// </summary>
/// <remarks>
/// A value v lies in a window [min, max] when cmpf(v, min) ≥ 0 and cmpf(v, max) ≤ 0. Both tests are monotone
/// in v, so each holds from (or up to) one single-precision value, found once by bisection over the floats
/// in their order: the window becomes two exact bounds. The bounds of all rows cut the line into cells in
/// which no row starts or ends; each cell keeps its rows. Read-only once built, so shared by every thread.
/// </remarks>
internal sealed class WindowGrid<T> where T : class
{
    private static readonly T[] None = Array.Empty<T>();

    private readonly int[] xCuts;
    private readonly int[] yCuts;
    // The cuts padded with int.MaxValue to whole vectors, counted eight at a time: no key of a number reaches the pad.
    private readonly int[] xPadded;
    private readonly int[] yPadded;
    private readonly int rowStride;
    private readonly T[][] cells;
    // Each cell's first row and its number of rows, side by side in one array: the common questions (the first
    // row, whether there is any, a pick of one) read one element instead of following the cell to its rows.
    private readonly Head[] heads;

    /// <summary>A cell's first row (null for an empty cell) and its number of rows.</summary>
    public readonly struct Head
    {
        public readonly T? First;
        public readonly int Count;

        public Head(T[] cell)
        {
            First = cell.Length > 0 ? cell[0] : null;
            Count = cell.Length;
        }
    }

    /// <param name="rows">The table, in its order.</param>
    /// <param name="x">A row's window of the first value.</param>
    /// <param name="y">A row's window of the second value; null when the rows are found by the first alone.</param>
    public WindowGrid(T[] rows, Func<T, (float Min, float Max)> x, Func<T, (float Min, float Max)>? y)
        : this(rows, Array.ConvertAll(rows, r => new[] { Bounds(x(r)) }),
            Array.ConvertAll(rows, r => y is null ? (int.MinValue, int.MaxValue) : Bounds(y(r))))
    {
    }

    /// <param name="rows">The table, in its order.</param>
    /// <param name="keys">The runs of keys (<see cref="Key"/>, both ends inclusive) over which a row holds the value.</param>
    public WindowGrid(T[] rows, Func<T, (int Lo, int Hi)[]> keys)
        : this(rows, Array.ConvertAll(rows, r => keys(r)), Array.ConvertAll(rows, _ => (int.MinValue, int.MaxValue)))
    {
    }

    /// <summary>
    /// The rows of the preferred table that fit, or, where none of them does, the rows of the fallback table: one
    /// lookup for what a lookup in the preferred table, then one in the fallback when it found nothing, answers.
    /// </summary>
    public WindowGrid(T[] preferred, T[] fallback, Func<T, (float Min, float Max)> x, Func<T, (float Min, float Max)> y)
        : this([.. preferred, .. fallback], Array.ConvertAll([.. preferred, .. fallback], r => new[] { Bounds(x(r)) }),
            Array.ConvertAll([.. preferred, .. fallback], r => Bounds(y(r))), preferred.Length)
    {
    }

    // The first preferredCount rows are preferred: a cell holds those that fit, or the others when none of them does.
    private WindowGrid(T[] rows, (int Lo, int Hi)[][] xRuns, (int Lo, int Hi)[] yBounds, int preferredCount = 0)
    {
        xCuts = Cuts(xRuns.SelectMany(r => r).ToArray());
        yCuts = Cuts(yBounds);
        xPadded = Padded(xCuts);
        yPadded = Padded(yCuts);
        rowStride = yCuts.Length + 1;
        cells = new T[(xCuts.Length + 1) * (yCuts.Length + 1)][];
        var fit = new List<T>();
        for (int cx = 0; cx <= xCuts.Length; cx++)
        {
            int kx = cx == 0 ? int.MinValue : xCuts[cx - 1];
            for (int cy = 0; cy <= yCuts.Length; cy++)
            {
                int ky = cy == 0 ? int.MinValue : yCuts[cy - 1];
                fit.Clear();
                for (int i = 0; i < preferredCount; i++)
                    if (Array.Exists(xRuns[i], b => b.Lo <= kx && kx <= b.Hi) && yBounds[i].Lo <= ky && ky <= yBounds[i].Hi)
                        fit.Add(rows[i]);
                if (fit.Count == 0)
                    for (int i = preferredCount; i < rows.Length; i++)
                        if (Array.Exists(xRuns[i], b => b.Lo <= kx && kx <= b.Hi) && yBounds[i].Lo <= ky && ky <= yBounds[i].Hi)
                            fit.Add(rows[i]);
                cells[cx * (yCuts.Length + 1) + cy] = fit.Count == 0 ? None : fit.ToArray();
            }
        }
        heads = Array.ConvertAll(cells, c => new Head(c));
    }

    // A grid of the same cuts whose cells are the given ones.
    private WindowGrid(WindowGrid<T> grid, T[][] cells)
    {
        xCuts = grid.xCuts;
        yCuts = grid.yCuts;
        xPadded = grid.xPadded;
        yPadded = grid.yPadded;
        rowStride = grid.rowStride;
        this.cells = cells;
        heads = Array.ConvertAll(cells, c => new Head(c));
    }

    /// <summary>
    /// The same grid with each cell keeping only the first of its rows that <paramref name="same"/> finds alike:
    /// for a pick of the first nearest row, where a later alike row never wins.
    /// </summary>
    public WindowGrid<T> WithoutLaterAlike(Func<T, T, bool> same) =>
        new(this, Array.ConvertAll(cells, cell =>
        {
            var kept = new List<T>();
            foreach (var r in cell)
                if (!kept.Exists(k => same(k, r)))
                    kept.Add(r);
            return kept.Count == 0 ? None : kept.ToArray();
        }));

    /// <summary>The rows whose windows hold both values, in table order; none for a value that is not a number.</summary>
    public T[] At(float x, float y)
    {
        if (float.IsNaN(x) || float.IsNaN(y))
            return None;
        int cx = CellOf(xPadded, Key(x));
        int cy = CellOf(yPadded, Key(y));
        return cells[cx * rowStride + cy];
    }

    /// <summary>The rows of the cell at those indices along the two axes (each the number of that axis's cuts at or below the value).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T[] AtCells(int cx, int cy) => cells[cx * rowStride + cy];

    /// <summary>Per cell along the first axis, whether every cell of its row is empty.</summary>
    public bool[] EmptyRows()
    {
        var empty = new bool[xCuts.Length + 1];
        for (int cx = 0; cx < empty.Length; cx++)
        {
            empty[cx] = true;
            for (int cy = 0; cy < rowStride; cy++)
                if (heads[cx * rowStride + cy].Count > 0)
                    empty[cx] = false;
        }
        return empty;
    }

    /// <summary>The first row and the number of rows of the cell (cx, cy): what <see cref="AtCells"/> holds, without its rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Head HeadAtCells(int cx, int cy) => heads[cx * rowStride + cy];

    /// <summary>The cell index of a value along the second axis; the value must be a number.</summary>
    public int CellOfY(float y) => CellOf(yPadded, Key(y));

    /// <summary>
    /// Per cell along this grid's second axis, the cell along the first axis of <paramref name="other"/> that holds its
    /// values; every cut of the other's first axis must be one of this grid's second, so that each cell lies in one.
    /// </summary>
    public int[] CellsOfYAlongXOf<TOther>(WindowGrid<TOther> other) where TOther : class
    {
        foreach (int cut in other.xCuts)
            if (Array.BinarySearch(yCuts, cut) < 0)
                throw new InvalidOperationException("a cut of the other grid's first axis that is none of this grid's second");
        var cells = new int[yCuts.Length + 1];
        for (int cy = 0; cy < cells.Length; cy++)
            cells[cy] = CellOf(other.xPadded, cy == 0 ? int.MinValue : yCuts[cy - 1]);
        return cells;
    }

    /// <summary>The cuts along the second axis padded with int.MaxValue to a multiple of 8.</summary>
    internal int[] YPadded => yPadded;

    /// <summary>The number of cells along the second axis: cell (cx, cy) is cell cx * RowStride + cy.</summary>
    internal int RowStride => rowStride;

    /// <summary>The number of cells.</summary>
    internal int CellCount => cells.Length;

    /// <summary>The rows of the cell of that number.</summary>
    internal T[] Cell(int index) => cells[index];

    /// <summary>The keys at which rows start or end along the first axis, ascending.</summary>
    internal int[] XCuts => xCuts;

    /// <summary>The keys at which rows start or end along the second axis, ascending.</summary>
    internal int[] YCuts => yCuts;

    /// <summary>The rows whose window of the first value holds it, for a grid built without a second.</summary>
    /// <remarks>What <c>At(x, 0f)</c> gives: without cuts along the second axis 0 lies in its one cell.</remarks>
    public T[] At(float x)
    {
        if (float.IsNaN(x))
            return None;
        int cx = CellOf(xPadded, Key(x));
        int cy = yCuts.Length == 0 ? 0 : CellOf(yPadded, Key(0f));
        return cells[cx * rowStride + cy];
    }

    // The first key from which a value passes cmpf(v, min) >= 0 and the last up to which it passes cmpf(v, max) <= 0.
    private static (int Lo, int Hi) Bounds((float Min, float Max) window)
    {
        float min = window.Min, max = window.Max;
        // cmpf(-inf, min) < 0 and cmpf(min, min) == 0: the bound lies in between.
        long lo = Key(float.NegativeInfinity), hi = Key(min);
        while (hi - lo > 1)
        {
            int mid = (int)((lo + hi) / 2);
            if (ZMath.cmpf(FromKey(mid), min) >= 0) hi = mid;
            else lo = mid;
        }
        int first = (int)hi;
        // cmpf(max, max) == 0 and cmpf(+inf, max) > 0.
        lo = Key(max);
        hi = Key(float.PositiveInfinity);
        while (hi - lo > 1)
        {
            int mid = (int)((lo + hi) / 2);
            if (ZMath.cmpf(FromKey(mid), max) <= 0) lo = mid;
            else hi = mid;
        }
        return (first, (int)lo);
    }

    // Keys at which some row's window starts (its first key) or has ended (one past its last), ascending.
    private static int[] Cuts((int Lo, int Hi)[] bounds)
    {
        var cuts = new SortedSet<int>();
        foreach (var (lo, hi) in bounds)
        {
            if (lo != int.MinValue) cuts.Add(lo);
            if (hi != int.MaxValue) cuts.Add(hi + 1);
        }
        var array = new int[cuts.Count];
        cuts.CopyTo(array);
        return array;
    }

    private static int[] Padded(int[] cuts)
    {
        var padded = new int[Math.Max(8, (cuts.Length + 7) / 8 * 8)];
        Array.Fill(padded, int.MaxValue);
        cuts.CopyTo(padded, 0);
        return padded;
    }

    // The number of cuts at or below the key: the cell that holds it. The cuts are few, so counting them all
    // without a branch beats a binary search whose every step the processor guesses.
    private static int CellOf(int[] padded, int key) => CellOf(ref MemoryMarshal.GetArrayDataReference(padded), padded.Length, key);

    /// <summary>The number of the cuts at or below the key, of cuts padded as <see cref="YPadded"/> is (length a
    /// multiple of 8) from where the reference points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int CellOf(ref int first, int length, int key)
    {
        if (Vector256.IsHardwareAccelerated)
        {
            // Eight cuts a step: the count of those at or below the key is the number of set sign bits of the compare.
            var k = Vector256.Create(key);
            int count = 0;
            for (int i = 0; i < length; i += 8)
                count += BitOperations.PopCount(Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref first, (nuint)i), k).ExtractMostSignificantBits());
            return count;
        }
        int n = 0;
        for (int i = 0; i < length; i++)
            n += Unsafe.Add(ref first, i) <= key ? 1 : 0;
        return n;
    }

    /// <summary>
    /// The first key in [lo, hi] from which a test that holds from some value on holds (false below it, true from
    /// it); hi + 1 when it never does.
    /// </summary>
    internal static long FirstHolding(long lo, long hi, Func<float, bool> test)
    {
        while (lo <= hi)
        {
            long mid = lo + (hi - lo) / 2;
            if (test(FromKey((int)mid))) hi = mid - 1;
            else lo = mid + 1;
        }
        return lo;
    }

    /// <summary>The key of negative infinity, the lowest of any number.</summary>
    internal static int LowestKey => Key(float.NegativeInfinity);

    /// <summary>The key of positive infinity, the highest of any number.</summary>
    internal static int HighestKey => Key(float.PositiveInfinity);

    // Floats in their order as integers: negative values count down from zero, and both zeros share key 0.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Key(float v)
    {
        int bits = BitConverter.SingleToInt32Bits(v);
        return bits >= 0 ? bits : int.MinValue - bits;
    }

    internal static float FromKey(int key) => BitConverter.Int32BitsToSingle(key >= 0 ? key : int.MinValue - key);
}
