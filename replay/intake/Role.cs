namespace Pelko;

/// <summary>A formation role, as the pitch view names a player's slot.</summary>
public enum Role
{
    GK = 0,
    DL = 1,
    DCL = 2,
    DC = 3,
    DCR = 4,
    DR = 5,
    WBL = 6,
    WBR = 7,
    DMCL = 8,
    DMC = 9,
    DMCR = 10,
    MC = 11,
    MCL = 12,
    MCR = 13,
    ML = 14,
    MR = 15,
    AMC = 16,
    AMCL = 17,
    AMCR = 18,
    AML = 19,
    AMR = 20,
    STL = 21,
    STR = 22,
    ST = 23,
    WFL = 24,
    WFR = 25,
    VOID = 26,
}
