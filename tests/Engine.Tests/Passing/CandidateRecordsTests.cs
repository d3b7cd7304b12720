namespace Engine.Tests.Passing;

/// <summary>Candidate records are refilled only while nobody holds their action: an action once read out of its
/// record keeps what it was given, whatever the later decisions fill.</summary>
public class CandidateRecordsTests
{
    [Fact]
    public void AnUnreadRecord_IsFilledAgain_AndStartsAsANewOne()
    {
        var records = new CandidateRecords("Pass");
        records.Restart();
        var first = records.Next();
        Assert.Equal("Pass", first.Unread!.name);
        Assert.Equal("Ground", first.Unread.type);
        first.weight = 3f;
        records.Restart();
        Assert.Same(first, records.Next());
        Assert.NotSame(first, records.Next());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ARecordWhoseActionWasRead_IsNeverFilledAgain(int read)
    {
        var records = new CandidateRecords("Dribble");
        records.Restart();
        var filled = new[] { records.Next(), records.Next(), records.Next() };
        DPSAction held = filled[read].key!;
        held.isCutting = true;
        records.Restart();
        var again = new[] { records.Next(), records.Next(), records.Next() };
        for (int i = 0; i < 3; i++)
        {
            if (i == read) Assert.NotSame(filled[i], again[i]);
            else Assert.Same(filled[i], again[i]);
        }
        Assert.DoesNotContain(again, c => ReferenceEquals(c.Unread, held));
        Assert.True(held.isCutting);
        Assert.False(again[read].Unread!.isCutting);
    }

    [Fact]
    public void SettingAnAction_StartsItUnread()
    {
        var c = new CandidateAction { key = new DPSAction("Pass") };
        Assert.False(c.HandedOut);
        _ = c.key;
        Assert.True(c.HandedOut);
        c.key = new DPSAction("Pass");
        Assert.False(c.HandedOut);
    }
}
