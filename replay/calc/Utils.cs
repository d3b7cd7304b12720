namespace Pelko;

/// <summary>Conversions between formation roles, position ids, pitch grid cells and ends of the pitch.</summary>
public static class Utils
{
    // Position id of every role, indexed by the role's value.
    private static readonly int[] RolePosIds =
    {
        2,                      // GK
        10, 11, 12, 13, 14,     // DL DCL DC DCR DR
        20, 24,                 // WBL WBR
        21, 22, 23,             // DMCL DMC DMCR
        32, 31, 33, 30, 34,     // MC MCL MCR ML MR
        42, 41, 43, 40, 44,     // AMC AMCL AMCR AML AMR
        51, 53, 52, 50, 54,     // STL STR ST WFL WFR
    };

    /// <summary>The position id a role stands for; -1 for a value outside the roles (VOID included).</summary>
    public static int RoleToPosId(Role role)
    {
        int i = (int)role;
        return i >= 0 && i < RolePosIds.Length ? RolePosIds[i] : -1;
    }

    /// <summary>The centre of one of the 10 x 3 pitch grid cells (10 x row + column).</summary>
    public static CVector3 GetAGridCentrePoint(int gridId)
    {
        const float w = FieldConfig.FIELD_X / 10f;
        const float h = FieldConfig.FIELD_Y / 3f;
        return new CVector3(w * (gridId % 10) + w * 0.5f, h * (gridId / 10) + h * 0.5f, 0f);
    }

    /// <summary>Mirrors the points in place through the centre spot: a stance for the other direction of attack.</summary>
    public static void Opposite(CVector3[] points)
    {
        foreach (CVector3 p in points)
        {
            p.X = FieldConfig.FIELD_X - p.X;
            p.Y = FieldConfig.FIELD_Y - p.Y;
        }
    }
}
