/*
 * Checks the checked-in clip, skill and quest tables against the names the engine looks up and the
 * limits that movement and ball contact have to keep. Each test first loads the whole content into
 * static tables, so none of them depends on the order they run in, and then reads it through
 * RawConfig, SkillConfig, ConditionConfig or GuideConfig. The lists in EngineAskedNames say which
 * tags, clips, runs, kicks and receptions must be there. The broad sweeps collect their faults and
 * assert an empty list at the end, so one run shows many bad rows; the others stop at the first
 * failure.
 */
namespace Engine.Tests.Tables;

/// <summary>The checked-in content loads, and it holds what the engine asks for with plausible football data.</summary>
public class GeneratedContentTests
{
    private static readonly object Gate = new();

    /// <summary>
    /// The tables are static and other tests fill them with a few made-up clips, so a test calls
    /// this before its first lookup. A failed load stops the test here with the report as its
    /// message, rather than later on a null row.
    /// </summary>
    private static void LoadContent()
    {
        var report = TableState.LoadContent();
        Assert.True(report.AllLoaded, report.ToString());
    }

    /// <summary>
    /// The names are compared as a sequence, so the tables must also load in the order AllNames
    /// gives. The count is fixed as well: adding or dropping a table means changing the 9.
    /// </summary>
    [Fact]
    public void EveryTable_LoadsWithoutAProblem()
    {
        var report = TableState.LoadContent();

        Assert.Empty(report.Problems);
        Assert.Equal(EngineTables.AllNames(), report.Loaded);
        Assert.Equal(9, report.Loaded.Count);
    }

    /// <summary>
    /// Collects each name that finds nothing, with a prefix telling which kind of lookup failed. A
    /// tag whose list is empty counts as missing just like an unknown tag, because the pattern asks
    /// for a list with at least one clip.
    /// </summary>
    [Fact]
    public void EveryTagAndKindAndClipTheEngineAsksFor_IsThere()
    {
        LoadContent();
        var missing = new List<string>();
        foreach (var tag in EngineAskedNames.Tags)
            if (RawConfig.GetRawDataListByTag(tag) is not { Count: > 0 })
                missing.Add("tag " + tag);
        foreach (var name in EngineAskedNames.Clips)
            if (RawConfig.GetRawDataByName(name) is null)
                missing.Add("clip " + name);
        foreach (var (name, _, _) in EngineAskedNames.Runs)
            if (RawConfig.GetRawDataByName(name) is null)
                missing.Add("clip " + name);
        // Here only a null list is a fault: a pose must know the kind, but the number of clips in
        // it is not checked.
        foreach (var pose in new[] { RawConfig.Stand, RawConfig.Run })
            foreach (var kind in EngineAskedNames.FollowUpKinds)
                if (RawConfig.GetRawDatasByPos(pose, kind) is null)
                    missing.Add("pose " + pose + " kind " + kind);

        Assert.Empty(missing);
    }

    /// <summary>
    /// Recomputes each clip's summary values (time, end pose, touch frames) from its frame lists,
    /// as both forms are stored side by side and could disagree.
    /// </summary>
    [Fact]
    public void EveryClip_HasConsistentFrames()
    {
        LoadContent();
        var faults = new List<string>();
        foreach (var (key, clip) in RawConfig.Parts)
        {
            int n = clip.totalFrame;
            if (clip.name != key) faults.Add(key + ": name");
            // A frame lasts a tenth of a second, so a clip of 12 frames must give a time of 1.2.
            if (n < 1 || MathF.Abs(clip.time - n * 0.1f) > 0.001f) faults.Add(key + ": time");
            if (clip.transition < 1 || clip.transition > n) faults.Add(key + ": transition");
            // A null list has a null count, which differs from n, so a missing list is caught here
            // too. The loop then moves on, because the checks below index the lists up to n - 1.
            if (clip.position?.Count != n || clip.rotation?.Count != n || clip.deltaPosition?.Count != n || clip.deltaRotation?.Count != n)
            {
                faults.Add(key + ": frame lists");
                continue;
            }
            if (!Near(clip.targetPosition.x, clip.position[n - 1].x) || !Near(clip.targetPosition.y, clip.position[n - 1].y) || !Near(clip.targetRotation, clip.rotation[n - 1]))
                faults.Add(key + ": end pose");
            // Walks the clip from the origin. Each step is given in the frame of the body as
            // turned so far, so it is rotated by the running angle before it is added, and the
            // turn of that frame is added last. Two steps of (0, 1) with a quarter turn in the
            // first end at (-1, 1): the second one goes sideways. Turning before moving would bend
            // the path one frame too early.
            float turned = 0, x = 0, y = 0;
            for (int k = 0; k < n; k++)
            {
                var d = clip.deltaPosition[k];
                x += d.x * MathF.Cos(turned) - d.y * MathF.Sin(turned);
                y += d.x * MathF.Sin(turned) + d.y * MathF.Cos(turned);
                turned += clip.deltaRotation[k];
            }
            // The angle is summed without wrapping, so targetRotation must hold the full turn: a
            // whole turn is about 6.28, not 0. The tolerance is wider than that of Near because
            // small errors add up over the frames.
            if (MathF.Abs(x - clip.targetPosition.x) > 0.01f || MathF.Abs(y - clip.targetPosition.y) > 0.01f || MathF.Abs(turned - clip.targetRotation) > 0.01f)
                faults.Add(key + ": deltas do not add up to the end pose");
            // Zero for both touches passes and stands for a clip that never meets the ball;
            // otherwise the touches must be in order and within the clip.
            if (clip.firstTouch < 0 || clip.lastTouch < clip.firstTouch || clip.lastTouch > n)
                faults.Add(key + ": touch frames");
            // The height, in metres, means something only when there is a touch, so clips without
            // one are left out.
            if (clip.firstTouch > 0 && (clip.firstTouchBallHeight < 0.1f || clip.firstTouchBallHeight > 2.8f))
                faults.Add(key + ": touch height");
            // Nobody covers more than 1.05 m in a tenth of a second.
            foreach (var d in clip.deltaPosition)
                if (d.magnitude > 1.05f)
                    faults.Add(key + ": faster than 10.5 m/s");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Reads the raw key lists, not the lookups, because a lookup leaves out names without a clip:
    /// a misspelt key would only make a list shorter and go unnoticed.
    /// </summary>
    [Fact]
    public void EveryListedKey_NamesAClip_AndEveryBlendFitsTheShortestClip()
    {
        LoadContent();
        var unknown = new List<string>();
        foreach (var (tag, keys) in RawConfig.TagConfig)
            foreach (var key in keys)
                if (!RawConfig.Parts.ContainsKey(key)) unknown.Add(tag + ": " + key);
        foreach (var (pose, kinds) in RawConfig.PosConfig)
            foreach (var (kind, keys) in kinds)
                foreach (var key in keys)
                    if (!RawConfig.Parts.ContainsKey(key)) unknown.Add(pose + "." + kind + ": " + key);
        foreach (var (clip, kinds) in RawConfig.NextCache)
        {
            if (!RawConfig.Parts.ContainsKey(clip)) unknown.Add("follow-ups of " + clip);
            // A value is either a reference to a pose's list, such as RUN.K, or clip names joined
            // by dots. References are skipped, since their second part is a kind and not a clip.
            foreach (var (kind, value) in kinds)
                if (!value.StartsWith("RUN.") && !value.StartsWith("STAND."))
                    foreach (var key in value.Split('.'))
                        if (!RawConfig.Parts.ContainsKey(key)) unknown.Add(clip + " " + kind + ": " + key);
        }
        Assert.Empty(unknown);

        // A replacing clip is blended over the replaced one's last frames, frame by frame.
        int shortest = int.MaxValue;
        // The shortest clip must be known before any overlap is judged, hence two passes. A clip
        // of 20 frames with its transition at 12 leaves 8 frames to blend, so no clip may be
        // shorter than 8 frames.
        foreach (var (_, clip) in RawConfig.Parts)
            shortest = Math.Min(shortest, clip.totalFrame);
        foreach (var (key, clip) in RawConfig.Parts)
            Assert.True(clip.totalFrame - clip.transition <= shortest, key);
    }

    [Fact]
    public void RunningRows_MoveAtASpeedInsideTheirBand()
    {
        LoadContent();
        foreach (var (name, min, max) in EngineAskedNames.Runs)
        {
            var clip = RawConfig.GetRawDataByName(name)!;
            // Straight-line distance from start to end over the clip's time: 5.6 m in 0.8 s is 7
            // m/s. A curved run would read slower than its legs move. Both ends of the band are
            // allowed.
            float speed = clip.targetPosition.magnitude / clip.time;
            Assert.InRange(speed, min, max);
        }
    }

    /// <summary>
    /// Checks the match both ways: each clip tagged Stay has one of the recognised names, and each
    /// clip with such a name is tagged Stay. A new standing clip therefore needs both the name and
    /// the tag.
    /// </summary>
    [Fact]
    public void StandClips_AreTheOnesTheStandTestRecognises()
    {
        LoadContent();
        foreach (var clip in RawConfig.GetRawDataListByTag("Stay")!)
            Assert.True(clip.name == "M3_5" || clip.name!.Contains("Y05"), clip.name);
        foreach (var (key, _) in RawConfig.Parts)
            if (key.Contains("Y05") || key == "M3_5")
                Assert.Contains(RawConfig.GetRawDataByName(key)!, RawConfig.GetRawDataListByTag("Stay")!);
    }

    [Fact]
    public void EveryKick_HasAnOutWindowAndATouch_AndOpenPlayKicksCoverEveryDirection()
    {
        LoadContent();
        foreach (var tag in EngineAskedNames.Kicks)
        {
            var clips = RawConfig.GetRawDataListByTag(tag)!;
            foreach (var clip in clips)
            {
                Assert.True(clip.outAngle is not null, tag + " " + clip.name);
                Assert.True(clip.lastTouch > 0, tag + " " + clip.name);
            }
        }
        // For each foot on its own, steps through the kick directions about 0.1 rad apart and asks
        // for a clip whose out window holds each one. Windows may overlap, but a gap wider than a
        // step fails. A right-footed clip does not fill a gap of the left foot.
        foreach (var tag in new[] { "PassShort", "PassLong", "HighPassShort", "HighPassLong", "CrossPass", "NormalShoot", "CornerPass", "WingDirectFreeKick", "GKShortThrow" })
            foreach (var foot in new[] { "Right", "Left" })
                for (float a = -3.1f; a <= 3.1f; a += 0.1f)
                {
                    bool covered = false;
                    foreach (var clip in RawConfig.GetRawDataListByTag(tag)!)
                        covered |= clip.foot == foot && clip.outAngle!.Contains(a);
                    Assert.True(covered, tag + " " + foot + " at " + a);
                }
    }

    /// <summary>
    /// The same sweep over the direction the ball comes from. A clip without an in window takes a
    /// ball from any direction, but it counts only if it touches the ball at all.
    /// </summary>
    [Fact]
    public void EveryReception_MeetsABallFromAnyDirection()
    {
        LoadContent();
        foreach (var tag in EngineAskedNames.Receptions)
            for (float a = -3.1f; a <= 3.1f; a += 0.1f)
            {
                bool covered = false;
                foreach (var clip in RawConfig.GetRawDataListByTag(tag)!)
                    covered |= clip.firstTouch > 0 && (clip.inAngle is null || clip.inAngle.Contains(a));
                Assert.True(covered, tag + " at " + a);
            }
    }

    /// <summary>
    /// Each row gives a save clip, the band its touch height must fall in and the band of its
    /// sideways offset, whose sign tells the side. R_B003 and R_B003_1 share their heights and
    /// differ only in side, so swapping the two clips would fail.
    /// </summary>
    [Theory]
    [InlineData("R_B003", 0f, 0.2f, 0f, 1f)]
    [InlineData("R_B003_1", 0f, 0.2f, -1f, 0f)]
    [InlineData("R_B001", 1.8f, 3f, -0.5f, 0.5f)]
    [InlineData("R_B006_3", 0f, 0.4f, -2.4f, -0.5f)]
    [InlineData("R_B009", 0f, 0.4f, 2.4f, 4f)]
    [InlineData("R_B014", 1.7f, 2.3f, 2.8f, 4f)]
    [InlineData("R_B007_1", 2.3f, 3f, -4f, -2.4f)]
    [InlineData("R_O001", 2.4f, 3f, -0.5f, 0.5f)]
    [InlineData("R_O010", 1.9f, 2.6f, 1.6f, 4f)]
    [InlineData("R_T005", 0f, 1.2f, -1f, 0f)]
    public void SaveClips_MeetTheBallWhereTheKeepersTablePicksThem(string name, float minHeight, float maxHeight, float minSide, float maxSide)
    {
        LoadContent();
        var clip = RawConfig.GetRawDataByName(name)!;

        Assert.True(clip.firstTouch > 0);
        Assert.InRange(clip.firstTouchBallHeight, minHeight, maxHeight);
        Assert.InRange(clip.firstTouchBallPosition.x, minSide, maxSide);
    }

    // A tackle clip reaches the ball (or the legs) along the line it is turned to, at the distance of its touch
    // point; the judgement takes it when that touch comes within its limit of the target (1.5 m² for a steal, under
    // 1 m for a foul). So every distance a defender may stand from the dribble's touch has a clip for it.
    [Theory]
    [InlineData("Steal", 1.2247f)]
    [InlineData("Foul", 0.999f)]
    [InlineData("FoulFierce", 0.999f)]
    public void TackleClips_ReachADribblerFromBesideHimToAFewStridesAway(string tag, float limit)
    {
        LoadContent();
        // A clip's reach is the length of its touch point's offset. The limit 1.2247 is the square
        // root of 1.5, as reaches are compared in metres and not squared. A steal reaching 2 m
        // thus serves distances from about 0.78 m to 3.22 m.
        var reaches = RawConfig.GetRawDataListByTag(tag)!.Where(c => c.firstTouch > 0).Select(c => c.firstTouchBallPosition.magnitude).ToList();
        for (float d = 0.5f; d <= 3.5f; d += 0.25f)
            Assert.True(reaches.Any(r => MathF.Abs(r - d) < limit), $"no {tag} clip reaches {d:0.00} m (reaches {string.Join(", ", reaches.Select(r => r.ToString("0.0")))})");
    }

    /// <summary>
    /// After any clip of these tags, each of the four kinds must offer at least one clip, so a
    /// player on the ball is never left without one of them. A cross also needs its btAngle and a
    /// defender's clip that exists.
    /// </summary>
    [Fact]
    public void DribblesAndCatches_ChainIntoDribblesTurnsCrossesAndMetronomes()
    {
        LoadContent();
        foreach (var tag in new[] { "Dribble", "RapidDribble", "HighSpeedDribble", "TurnDribble", "Cutting", "Metronome", "Cross", "MoveCatchGround", "StayCatch", "StayCatchGroundNoDefFront", "LargeStepDribbleCatch" })
            foreach (var clip in RawConfig.GetRawDataListByTag(tag)!)
            {
                Assert.True(RawConfig.IsRawDatasNextExsit(clip.name!), clip.name);
                foreach (var kind in new[] { "Dribble", "TurnDribble", "Cross", "Metronome" })
                    Assert.True(RawConfig.GetRawDatasNext(clip.name!, kind) is { Count: > 0 }, clip.name + " then " + kind);
            }
        foreach (var clip in RawConfig.GetRawDataListByTag("Cross")!)
            Assert.True(clip.btAngle is not null && RawConfig.GetRawDataByName(clip.crossDefense!) is not null, clip.name);
    }

    [Fact]
    public void EverySkillIdTheFactoryKnows_HasRowsAtLevelsOneToFive_InItsOwnTable()
    {
        LoadContent();
        foreach (var id in SkillConfig.superTypeCache.Keys)
        {
            // The cache also holds ids the factory does not know; they need no rows.
            if (!SkillConfig.IsKnownSkillId(id))
                continue;
            // An id of five characters that starts with 20 or 50 belongs to the team table. The &&
            // binds before the ||, so the length is tested for either prefix.
            bool team = id.StartsWith("20") && id.Length == 5 || id.StartsWith("50") && id.Length == 5;
            for (int level = 1; level <= 5; level++)
            {
                var row = SkillConfig.GetSkillLevelDataById(id, level);
                Assert.True(row is not null, id + " level " + level);
                Assert.Equal(team, row!.isTeam);
                Assert.InRange(row.probability, 1, 100);
                Assert.InRange(row.addValue, 1, 130);
                Assert.InRange(row.ex1Probability, 1, 100);
            }
            Assert.Null(SkillConfig.GetSkillLevelDataById(id, 6));
        }
        Assert.Equal(330, SkillConfig.GetSkillDataKeys().Count);
        // A long-range shot skill must add to the plain shot of a 70-rated player with a 350 ability sum.
        Assert.True(350 * SkillConfig.GetSkillLevelDataById("10005", 1)!.GetAddValue() > 70);
        // Here the skill's value must exceed 70 / 80 = 0.875, while the line above needs only 70 /
        // 350 = 0.2.
        Assert.True(80 * SkillConfig.GetSkillLevelDataById("10024", 1)!.GetAddValue() > 70);
    }

    [Fact]
    public void QuestTables_HoldEveryKindOfConditionAndSpecialStart_AndATutorialWithSteps()
    {
        LoadContent();
        // Distinct classes are counted, so two keys that build the same kind of condition count
        // once.
        var kinds = new HashSet<Type>();
        bool offside = false;
        foreach (var (key, _) in ConditionConfig.conditionLevelDatas)
        {
            var condition = ConditionConfig.CreateCondition(int.Parse(key), 1);
            Assert.NotNull(condition);
            kinds.Add(condition!.GetType());
            offside |= ConditionConfig.isOffsideCondition(condition);
        }
        Assert.Equal(6, kinds.Count);
        Assert.True(offside);
        var types = new List<int>();
        foreach (var (_, special) in ConditionConfig.specialDatas)
            types.Add(special.type);
        // Compared in table order, so there must be exactly one special start of each type, listed
        // from 1 to 6.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, types);
        var guide = GuideConfig.GetGuideData(1)!;
        Assert.True(guide.steps!.Count >= 3);
        Assert.Equal(4, guide.playerTactics!.Count);
        Assert.Equal(4, guide.targetTactics!.Count);
    }

    /// <summary>
    /// A NaN on either side gives false, so it is reported as a fault.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.001f;
}
