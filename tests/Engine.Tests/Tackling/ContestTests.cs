using Engine.Tests.Positioning;

namespace Engine.Tests.Tackling;

/// <summary>The contest curve that turns defence over attack into a defender's chance, and the steal chance built on it.</summary>
public class ContestTests
{
    // The three pieces of the curve meet at 1 (0.25 and 0.2505) and at 4 (0.9495 and 0.95); the ends are clamped.
    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(0.5f, 0.13045f)]
    [InlineData(0.99f, 0.2494f)]
    [InlineData(1f, 0.2505f)]
    [InlineData(2f, 0.5685f)]
    [InlineData(4f, 0.95f)]
    [InlineData(4.5f, 0.975f)]
    [InlineData(6f, 0.99f)]
    public void ContestCurve(float ratio, float expected) =>
        Assert.Equal(expected, AIConfig.calcDefenseSuccessProbability(ratio), 4);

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
        float atHome = AIConfig.getStealProbability(50000f, 40000f, d, false);
        Assert.Equal(atHome, there, 4);
    }
}
