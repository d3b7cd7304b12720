using Engine.Tests.Tables;
using MatchSurvey;
using TestSupport;
using Vantor.Utils;

namespace Engine.Tests.Skills;

/// <summary>
/// The open-play ticks of matches with skills, once a match of the same input has played on the thread: casts, buffs,
/// tips, team and coach skills at the kick-off, break-throughs, dives, receptions, silenced skills and a keeper's
/// wait before his save build nothing.
/// </summary>
public class SteadyTickAllocationTests
{
    // The steady ticks (open play that began in open play) that allocated, as "tick: bytes". A tick a collection
    // interrupted cannot be read (any thread of the test process can set one off) and is left out.
    private static List<string> AllocatingSteadyTicks(MatchData input)
    {
        var found = new List<string>();
        int before = -1, steady = 0, read = 0;
        var mark = ThreadAllocations.Mark.Now();
        using var host = new HeadlessMatchHost(input);
        host.Run(m =>
        {
            long? bytes = mark.BytesSince();
            int state = m.GetCurrentStateId();
            if (state == (int)MatchStateType.NormalPlayOn && before == state)
            {
                steady++;
                if (bytes is { } b)
                {
                    read++;
                    if (b != 0) found.Add(m.frameCount + ": " + b);
                }
            }
            before = state;
            mark = ThreadAllocations.Mark.Now();
        });
        Assert.True(steady > 300, "the match had its open play");
        Assert.True(read > steady / 2, $"only {read} of {steady} steady ticks could be read");
        return found;
    }

    public static TheoryData<string> Inputs() => new() { "sample match-skills", "every kind 2", "every kind 7", "skilled 1" };

    private static MatchData Input(string name)
    {
        if (name == "sample match-skills")
            return JsonUtils.Json2Object<MatchData>(File.ReadAllText(Path.Combine(ContentStore.Root, "samples", "match-skills.json")));
        int index = int.Parse(name[(name.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return MatchGenerator.Create(index, skills: true, teamSkills: name.StartsWith("every kind"));
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void SteadyTicksOfASkilledMatch_PlayedAgain_AllocateNothing(string name)
    {
        Assert.Empty(TableState.LoadContent().Problems);
        // The first match of the input builds what the thread then keeps: its stock of records and lists.
        AllocatingSteadyTicks(Input(name));

        Assert.Empty(AllocatingSteadyTicks(Input(name)));
    }
}
