namespace ReplayContentGen;

/// <summary>A duel shown in a round: the two players' compared properties and the attacker's chance.</summary>
public sealed record DuelScript(
    int AtkPos, int AtkTeam, (int Property, int Value)[] AtkProps,
    int DefPos, int DefTeam, (int Property, int Value)[] DefProps,
    int Chance, bool ChanceAsText = false);
