namespace Pelko;

/// <summary>A fixed round for trying the calculation by hand: a home attack that ends in a goal.</summary>
public class TestRoundData1 : RoundData
{
    public TestRoundData1(int roundIndex)
    {
        this.roundIndex = roundIndex;
        atk = TeamEnum.Home;
        def = TeamEnum.Away;
        finishedType = FinishedType.Goal;
        firstKeyPlayer = 51;
        passRegion = 42;
        shootRegion = 62;
        secondKeyPlayer = 53;
        keyPlayers.Push(new[] { 31, -1 });
        keyPlayers.Push(new[] { 51, -1 });
    }
}
