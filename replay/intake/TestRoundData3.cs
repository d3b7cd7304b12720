namespace Pelko;

/// <summary>A fixed round for trying the calculation by hand: a home attack whose shot goes wide.</summary>
public class TestRoundData3 : RoundData
{
    public TestRoundData3(int roundIndex)
    {
        this.roundIndex = roundIndex;
        atk = TeamEnum.Home;
        def = TeamEnum.Away;
        finishedType = FinishedType.ShootAside;
        firstKeyPlayer = 34;
        passRegion = 43;
        shootRegion = 63;
        secondKeyPlayer = 53;
        keyPlayers.Push(new[] { 34, -1 });
        keyPlayers.Push(new[] { 53, -1 });
    }
}
