namespace Pelko;

/// <summary>The 7 x 5 fixed regions of the pitch (id = column along the length x 10 + row across), each with the
/// players standing in it.</summary>
public class Field
{
    public const int ROW = 5;
    public const int COL = 7;
    public const float UNIT_X = FieldConfig.FIELD_X / COL;
    public const float UNIT_Y = FieldConfig.FIELD_Y / ROW;

    private readonly Dictionary<int, Unit> units = new();

    public Field()
    {
        for (int r = 0; r < ROW; r++)
        {
            for (int c = 0; c < COL; c++) units[c * 10 + r] = new Unit(c * 10 + r);
        }
    }

    public IReadOnlyDictionary<int, Unit> Units => units;

    /// <summary>Reads the attacker's line and the stage; the destination is left as it is.</summary>
    public static void UpdateAtkDest(PlayerCalculator pc, MatchCalculator mc, CVector3 ballPos, CVector3 dest)
    {
    }

    /// <summary>The region a point lies in; nothing is clamped, so a point off the pitch gives an id off the grid.</summary>
    public static int GetCurrentRegionId(float x, float y) => (int)(y / UNIT_Y) + (int)(x / UNIT_X) * 10;

    public static int GetCurrentRegionId(CVector3 position) => GetCurrentRegionId(position.X, position.Y);

    /// <summary>{minX, maxX, minY, maxY} of a region id.</summary>
    public static float[] GetRegion(int id)
    {
        int c = id / 10, r = id % 10;
        return new[] { c * UNIT_X, c * UNIT_X + UNIT_X, r * UNIT_Y, r * UNIT_Y + UNIT_Y };
    }

    /// <summary>The region point-symmetric through the centre spot.</summary>
    public static int GetReverseId(int id) => (COL - 1 - id / 10) * 10 + (ROW - 1 - id % 10);

    /// <summary>Whether a point lies in one of the regions (bounds included); the ids are stated for the home side.</summary>
    public static bool IsInArea(bool home, float x, float y, int[] ids)
    {
        foreach (int stated in ids)
        {
            float[] region = GetRegion(home ? stated : GetReverseId(stated));
            if (region[0] <= x && x <= region[1] && region[2] <= y && y <= region[3]) return true;
        }
        return false;
    }

    public static bool IsInArea(bool home, CVector3 position, int[] ids) => IsInArea(home, position.X, position.Y, ids);

    /// <summary>The centre of the bounding box of the regions, ids taken as they are.</summary>
    public static CVector3 GetRegionMiddlePoint(int[] ids)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = 0f, maxY = 0f;
        foreach (int id in ids)
        {
            float[] region = GetRegion(id);
            minX = Math.Min(minX, region[0]);
            maxX = Math.Max(maxX, region[1]);
            minY = Math.Min(minY, region[2]);
            maxY = Math.Max(maxY, region[3]);
        }
        return new CVector3(minX + (maxX - minX) * 0.5f, minY + (maxY - minY) * 0.5f, 0f);
    }

    public static CVector3 GetRegionMiddlePoint(float[] region) =>
        new(region[0] + UNIT_X * 0.5f, region[2] + UNIT_Y * 0.5f, 0f);

    /// <summary>Files the player under the region he stands in at his own calculation time.</summary>
    public void UpdateUnit(PlayerCalculator player)
    {
        int k = GetCurrentRegionId(player.GetPosition());
        if (k >= 0 && k % 10 < ROW && k / 10 < COL)
        {
            if (player.unit?.id == k) return;
            player.unit?.RemovePlayer(player);
            Unit unit = units[k];
            player.unit = unit;
            unit.AddPlayer(player);
            return;
        }
        player.unit?.RemovePlayer(player);
        player.unit = null;
    }

    public bool HasTeammates(PlayerCalculator player, int id) =>
        units.TryGetValue(id, out Unit? unit) && unit.HasPlayerOfSide(player);
}
