namespace Pelko;

/// <summary>One slot of a side's formation lattice of 6 lines by 5 lateral slots (line 0 holds the keeper's slot 2).</summary>
public class Grid
{
    public const int ROW = 6;
    public const int COL = 5;

    private Player? player;
    private readonly int[] pos = new int[2];
    private int posId;

    public Grid() { }

    public Grid(int line, int slot) => SetPosId(line, slot);

    public int[] Pos => pos;

    /// <summary>Position id: line x 10 + lateral slot.</summary>
    public static int PosId2Int(int x, int y) => y + 10 * x;

    public static int[] Int2PosId(int pos) => new[] { pos / 10, pos % 10 };

    public void SetPosId(int x, int y)
    {
        pos[0] = x;
        pos[1] = y;
        posId = PosId2Int(x, y);
    }

    public void SetPosId(int pos)
    {
        int[] split = Int2PosId(pos);
        SetPosId(split[0], split[1]);
    }

    /// <summary>Seats a player (or none) in the slot; neither the previous holder nor the player's old slot is told.</summary>
    public void SetPlayer(Player? player)
    {
        this.player = player;
        if (player != null) player.Grid = this;
    }

    public void RemovePlayer()
    {
        if (player == null) return;
        player.Grid = null;
        player = null;
    }

    public Player? GetPlayer() => player;

    public int GetPosId() => posId;

    /// <summary>The slot's counterpart for the calculation, on the same line and lateral slot.</summary>
    public GridCalculator GenCalculator()
    {
        var grid = new GridCalculator();
        grid.SetPos(pos[0], pos[1]);
        return grid;
    }
}
