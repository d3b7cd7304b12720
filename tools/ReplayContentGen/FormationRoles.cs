namespace ReplayContentGen;

/// <summary>The formation roles of the replay and the outfield grid slot each one stands for.</summary>
public static class FormationRoles
{
    /// <summary>Role values as the rounds and the stance library write them.</summary>
    public const int GK = 0, DL = 1, DCL = 2, DC = 3, DCR = 4, DR = 5, WBL = 6, WBR = 7, DMCL = 8, DMC = 9,
        DMCR = 10, MC = 11, MCL = 12, MCR = 13, ML = 14, MR = 15, AMC = 16, AMCL = 17, AMCR = 18, AML = 19,
        AMR = 20, STL = 21, STR = 22, ST = 23, WFL = 24, WFR = 25, VOID = 26;

    /// <summary>
    /// The 25 outfield roles by line (1 defence to 5 attack) and lateral slot (0 the side's left to 4 its right);
    /// OutfieldGrid[line - 1, slot] holds the role of position id line * 10 + slot.
    /// </summary>
    public static readonly int[,] OutfieldGrid =
    {
        { DL, DCL, DC, DCR, DR },
        { WBL, DMCL, DMC, DMCR, WBR },
        { ML, MCL, MC, MCR, MR },
        { AML, AMCL, AMC, AMCR, AMR },
        { WFL, STL, ST, STR, WFR },
    };
}
