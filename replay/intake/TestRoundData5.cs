namespace Pelko;

/// <summary>A fixed round for trying the calculation by hand: a home attack the defence clears.</summary>
public class TestRoundData5 : RoundData
{
    public TestRoundData5(int roundIndex)
    {
        this.roundIndex = roundIndex;
        atk = TeamEnum.Home;
        def = TeamEnum.Away;
        finishedType = FinishedType.Rescue;
        firstKeyPlayer = 31;
        passRegion = 41;
        shootRegion = 61;
        secondKeyPlayer = 52;
        keyPlayers.Push(new[] { 31, -1 });
        keyPlayers.Push(new[] { 52, -1 });
    }
}
