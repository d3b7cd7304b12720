namespace Pelko;

/// <summary>A fixed round for trying the calculation by hand: an away attack whose shot the keeper saves.</summary>
public class TestRoundData2 : RoundData
{
    public TestRoundData2(int roundIndex)
    {
        this.roundIndex = roundIndex;
        atk = TeamEnum.Away;
        def = TeamEnum.Home;
        finishedType = FinishedType.Saved;
        firstKeyPlayer = 33;
        passRegion = 32;
        shootRegion = 52;
        secondKeyPlayer = 51;
        keyPlayers.Push(new[] { 33, -1 });
        keyPlayers.Push(new[] { 51, -1 });
    }
}
