/*
 * Checks two adjustments in AIConfig.getStealProbability by comparing pairs of calls that differ
 * in one respect. Defender places the same defender at a chosen depth of his own side's attack,
 * negative for the half he defends, and the calls then vary the side flag, his position or his
 * steal value.
 */
using Engine.Tests.Positioning;

namespace Engine.Tests.Tackling;

/// <summary>The steal chance built on the contest curve: a side dribbler's half chance and a defender away from home.</summary>
public class ContestTests
{
    private static Player Defender(PositioningPitch pitch, float depthOfHisOwnAttack)
    {
        var d = pitch.D(21);
        d.Position = PositioningPitch.Frame(pitch.defense, 0f, depthOfHisOwnAttack);
        return d;
    }

    [Fact]
    public void ASideDribbler_HalvesTheStealChance_AfterTheClamp_DownTo0005()
    {
        var pitch = new PositioningPitch();
        var d = Defender(pitch, -20f);
        // A steal value of 0 against 50000 rests on the floor of 0.01. The side chance is 0.005,
        // below that floor, so the halving must come after the clamp.
        float centre = AIConfig.getStealProbability(50000f, 0f, d, false);
        Assert.Equal(0.01f, centre, 4);
        Assert.Equal(0.005f, AIConfig.getStealProbability(50000f, 0f, d, true), 4);
        float even = AIConfig.getStealProbability(50000f, 50000f, d, false);
        Assert.Equal(even * 0.5f, AIConfig.getStealProbability(50000f, 50000f, d, true), 4);
    }

    [Fact]
    public void ADefenderInTheHalfHisSideAttacks_StealsWithFourFifthsOfHisValue()
    {
        var pitch = new PositioningPitch();
        var d = Defender(pitch, 20f);
        float there = AIConfig.getStealProbability(50000f, 50000f, d, false);
        d.Position = PositioningPitch.Frame(pitch.defense, 0f, -20f);
        // 40000 is four fifths of the 50000 used upfield, so equal chances show that the value
        // itself is scaled, not the resulting probability.
        float atHome = AIConfig.getStealProbability(50000f, 40000f, d, false);
        Assert.Equal(atHome, there, 4);
    }
}
