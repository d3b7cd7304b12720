namespace Pelko;

/// <summary>A fixed round for trying the calculation by hand: an away attack that loses the ball.</summary>
public class TestRoundData4 : RoundData
{
    public TestRoundData4(int roundIndex)
    {
        this.roundIndex = roundIndex;
        atk = TeamEnum.Away;
        def = TeamEnum.Home;
        finishedType = FinishedType.Stealed;
        firstKeyPlayer = 30;
        passRegion = 31;
        shootRegion = 0;
        secondKeyPlayer = 51;
        keyPlayers.Push(new[] { 30, -1 });
    }
}
