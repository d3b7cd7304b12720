namespace Pelko;

/// <summary>Named groups of formation slots: the lines, the flanks and the players who take part in a centre kick-off.</summary>
/// <remarks>The arrays are shared; nobody changes them.</remarks>
public static class PositionConfig
{
    public static readonly int[] DL = { 10, 11, 12, 13, 14 };
    public static readonly int[] DM = { 20, 21, 22, 23, 24 };
    public static readonly int[] MC = { 30, 31, 32, 33, 34 };
    // The eleventh entry is the slot 0, not the left midfielder's 30.
    public static readonly int[] BACK = { 10, 11, 12, 13, 14, 20, 21, 22, 23, 24, 0, 31, 32, 33, 34 };
    public static readonly int[] AM = { 40, 41, 42, 43, 44 };
    public static readonly int[] ST = { 50, 51, 52, 53, 54 };
    public static readonly int[] LEFT = { 10, 20, 30, 40, 50 };
    public static readonly int[] MIDDLE = { 11, 12, 13, 21, 22, 23, 31, 32, 33, 41, 42, 43, 51, 52, 53 };
    public static readonly int[] RIGHT = { 14, 24, 34, 44, 54 };
    public static readonly int[] MIDDLEKICKOFF = { 10, 11, 12, 13, 14, 20, 21, 22, 23, 24, 30, 31, 32, 33, 34 };
}
