using Engine.Tests.Tables;
using MatchSurvey;
using TestSupport;
using Vantor.Utils;

namespace Engine.Tests.Skills;

/// <summary>
/// The open-play ticks of matches with skills, once a match of the same input has played on the thread: casts, buffs,
/// tips, team and coach skills at the kick-off, break-throughs, dives, receptions and silenced skills build nothing,
/// but for the copy of the clip a keeper waits on before his save.
/// </summary>
public class SteadyTickAllocationTests
{
    // The steady ticks (open play that began in open play) that allocated, as "tick: bytes".
    private static List<string> AllocatingSteadyTicks(MatchData input)
    {
        var found = new List<string>();
        int before = -1, steady = 0;
        long last = GC.GetAllocatedBytesForCurrentThread();
        using var host = new HeadlessMatchHost(input);
        host.Run(m =>
        {
            long at = GC.GetAllocatedBytesForCurrentThread();
            int state = m.GetCurrentStateId();
            if (state == (int)MatchStateType.NormalPlayOn && before == state)
            {
                steady++;
                if (at != last && !(at - last == ClipCopyBytes && KeeperWaitsOnACopy(m)))
                    found.Add(m.frameCount + ": " + (at - last));
            }
            before = state;
            last = GC.GetAllocatedBytesForCurrentThread();
        });
        Assert.True(steady > 300, "the match had its open play");
        return found;
    }

    // The one copy a tick still makes: a keeper's wait before his save is a table clip copied with a time of its own.
    private static readonly RawData AnyClip = new();
    private static readonly long ClipCopyBytes = ThreadAllocations.Measure(() => AnyClip.Clone());

    private static bool KeeperWaitsOnACopy(Match m)
    {
        foreach (var p in m.allAthletes())
        {
            if (p.role != 25)
                continue;
            foreach (var clip in p.animationQueue.Append(p.currentAnimation))
                if (clip?.animationInfo is { name: "R_S003_2" or "R_S004_2" } wait && !ReferenceEquals(wait, RawConfig.GetRawDataByName(wait.name)))
                    return true;
        }
        return false;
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
