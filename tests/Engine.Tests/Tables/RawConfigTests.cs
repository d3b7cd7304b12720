/*
 * Pins down how RawConfig resolves clips by name, tag, pose and follow-up, and how it treats
 * broken or missing texts. Small builds four tiny JSON texts in memory, Load resets the static
 * table state and fills RawConfig from them, and the tests then query it. The reset has to come
 * first, as RawConfig ignores a load once it is filled. Tests that count or compare random draws
 * also set ZMath's seed, which is shared state too, just before drawing.
 */
namespace Engine.Tests.Tables;

public class RawConfigTests
{
    /// <summary>
    /// The four texts in turn hold the clips by name, the clip names of each tag, the lists by pose
    /// and kind, and the follow-ups of each clip.
    /// </summary>
    private const string P0 = "Patch/data/AnimationData0";
    private const string P1 = "Patch/data/AnimationData1";
    private const string P2 = "Patch/data/AnimationData2";
    private const string P3 = "Patch/data/AnimationData3";

    /// <summary>
    /// The time is written with the invariant culture, because a decimal comma would break the
    /// JSON.
    /// </summary>
    private static string Clip(string name, float time = 1f) =>
        "\"" + name + "\":{\"name\":\"" + name + "\",\"time\":" + time.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"totalFrame\":10}";

    /// <summary>Clips A, B, C; tags; the two poses; and follow-ups of each form.</summary>
    private static MemoryTables Small(string? next = null) => new MemoryTables()
        .With(P0, "{" + Clip("A") + "," + Clip("B") + "," + Clip("C") + "}")
        .With(P1, "{\"One\":[\"A\"],\"Twice\":[\"A\",\"B\",\"A\"],\"Ghost\":[\"Z\"]}")
        .With(P2, "{\"STAND\":{\"Cross\":[\"B\",\"C\"]},\"RUN\":{\"K\":[\"C\"],\"Cross\":[\"A\"]}}")
        .With(P3, next ?? "{\"A\":[\"STAND\"],\"B\":[\"Cross:A.B.Z\",\"Dribble:RUN.K\"],\"C\":[\"RUN\",\"ignored\"]}");

    private static void Load(MemoryTables tables)
    {
        TableState.Reset(tables);
        RawConfig.Load();
    }

    /// <summary>
    /// An unknown tag gives a null list, while Ghost, which names only the absent clip Z, gives an
    /// empty one. Neither may use up a random number, so the seed must still be 7.
    /// </summary>
    [Fact]
    public void RandomSelect_OfAMissingOrEmptyTag_DrawsNothing()
    {
        Load(Small());
        ZMath.setSeed(7);

        Assert.Null(RawConfig.RandomSelect("Missing"));
        Assert.Null(RawConfig.RandomSelect("Ghost"));
        Assert.Empty(RawConfig.GetRawDataListByTag("Ghost")!);
        // The cast picks the overload that takes a list; a bare null would fit the one that takes
        // a tag as well.
        Assert.Null(RawConfig.RandomSelect((List<RawData>?)null));
        Assert.Equal(7L, ZMath.getSeed());
    }

    /// <summary>
    /// With one clip there is nothing to choose, yet the seed moves on by one step. The number of
    /// draws is thus the same for lists of one clip or several.
    /// </summary>
    [Fact]
    public void RandomSelect_OfOneClip_ReturnsItAndStillDrawsOnce()
    {
        Load(Small());
        ZMath.setSeed(0);

        Assert.Equal("A", RawConfig.RandomSelect("One")!.name);
        Assert.Equal(49297L, ZMath.getSeed());
    }

    /// <summary>
    /// Two of three entries are A, so about 2000 of 3000 draws should give it. If duplicates were
    /// merged the count would be near 1500, outside the range. The fixed seed makes each run the
    /// same.
    /// </summary>
    [Fact]
    public void ClipListedTwice_IsTwiceAsLikely()
    {
        Load(Small());
        var list = RawConfig.GetRawDataListByTag("Twice")!;
        Assert.Equal(new[] { "A", "B", "A" }, list.ConvertAll(c => c.name));
        ZMath.setSeed(3);
        int a = 0;
        for (int i = 0; i < 3000; i++)
            if (RawConfig.RandomSelect(list)!.name == "A")
                a++;
        Assert.InRange(a, 1800, 2200);
    }

    /// <summary>
    /// A's follow-up is the bare pose STAND, so the kind is looked up in that pose's lists. The
    /// result is the pose's own list and not a copy: a caller that changed it would change it for
    /// the pose too.
    /// </summary>
    [Fact]
    public void PoseFollowUp_GivesThePoseListOfTheKind()
    {
        Load(Small());

        Assert.True(RawConfig.IsRawDatasNextExsit("A"));
        var cross = RawConfig.GetRawDatasNext("A", "Cross")!;
        Assert.Equal(new[] { "B", "C" }, cross.ConvertAll(c => c.name));
        Assert.Same(cross, RawConfig.GetRawDatasByPos("STAND", "Cross"));
        Assert.Null(RawConfig.GetRawDatasNext("A", "Metronome"));
        // Only the first string of a pose array is read.
        Assert.Same(RawConfig.GetRawDatasByPos("RUN", "K"), RawConfig.GetRawDatasNext("C", "K"));
    }

    /// <summary>
    /// Cross:A.B.Z is split at the dots and Z, which has no clip, is dropped. Each call builds its
    /// list anew.
    /// </summary>
    [Fact]
    public void NamedFollowUps_AreANewListOfTheClipsThatExist()
    {
        Load(Small());

        var first = RawConfig.GetRawDatasNext("B", "Cross")!;
        var second = RawConfig.GetRawDatasNext("B", "Cross")!;

        Assert.Equal(new[] { "A", "B" }, first.ConvertAll(c => c.name));
        Assert.NotSame(first, second);
        Assert.Null(RawConfig.GetRawDatasNext("B", "Metronome"));
    }

    /// <summary>
    /// Dribble:RUN.K names a pose and a kind, so unlike a list of names it leads to the pose's own
    /// list on each call.
    /// </summary>
    [Fact]
    public void PoseReferenceFollowUp_IsTheSharedPoseList()
    {
        Load(Small());

        var list = RawConfig.GetRawDatasNext("B", "Dribble");

        Assert.Same(RawConfig.GetRawDatasByPos("RUN", "K"), list);
        Assert.Same(list, RawConfig.GetRawDatasNext("B", "Dribble"));
    }

    [Fact]
    public void ClipWithoutFollowUps_HasNone()
    {
        Load(Small("{}"));

        Assert.False(RawConfig.IsRawDatasNextExsit("A"));
        Assert.Null(RawConfig.GetRawDatasNext("A", "Cross"));
        Assert.Null(RawConfig.GetNextList("A"));
    }

    /// <summary>
    /// The clip text is emptied between the two loads, so finding A afterwards proves that the
    /// second one read nothing. Retiming the clone must leave the table's clip at 1 second.
    /// </summary>
    [Fact]
    public void SecondLoad_ChangesNothing_AndAClonedClipCanBeRetimed()
    {
        var tables = Small();
        Load(tables);
        tables.With(P0, "{}");
        RawConfig.Load();

        var clip = RawConfig.GetRawDataByName("A")!;
        var copy = clip.Clone();
        copy.time = 3.5f;

        Assert.Equal(1f, RawConfig.GetRawDataByName("A")!.time);
        Assert.NotSame(clip, copy);
    }

    /// <summary>
    /// Resets without loading: lookups answer null or false and do not throw.
    /// </summary>
    [Fact]
    public void LookupsBeforeLoading_ActAsOnAnEmptyTable()
    {
        TableState.Reset();

        Assert.Null(RawConfig.GetRawDataByName("A"));
        Assert.Null(RawConfig.GetRawDataListByTag("One"));
        Assert.False(RawConfig.IsRawDatasNextExsit("A"));
    }

    /// <summary>
    /// In turn: a kind given twice, an entry without a colon, an empty array, a pose without its
    /// kind, a value that is no array and a root that is no object. The last two are recognised
    /// only by the table's name in the message.
    /// </summary>
    [Theory]
    [InlineData("{\"A\":[\"Cross:B\",\"Cross:C\"]}", "twice")]
    [InlineData("{\"A\":[\"Cross\"]}", "kind:value")]
    [InlineData("{\"A\":[]}", "empty")]
    [InlineData("{\"A\":[\"Cross:RUN\"]}", "pose")]
    [InlineData("{\"A\":\"Cross:B\"}", P3)]
    [InlineData("[1,2]", P3)]
    public void BrokenFollowUps_FailTheLoad_AndLeaveTheTableUnloaded(string next, string said)
    {
        TableState.Reset(Small(next));

        var e = Assert.Throws<TableLoadException>(RawConfig.Load);

        Assert.Equal(P3, e.TableName);
        Assert.Contains(said, e.Message);
        Assert.False(RawConfig.IsLoad);
        // The clip text itself was valid, so a null here shows that a failed load keeps nothing,
        // not even the parts read without error.
        Assert.Null(RawConfig.GetRawDataByName("A"));
    }

    /// <summary>
    /// An absent text, unlike a broken one, does not fail the load: its lookups give null and its
    /// name is noted in Missing.
    /// </summary>
    [Fact]
    public void MissingText_LeavesItsPartEmpty()
    {
        var tables = new MemoryTables().With(P0, "{" + Clip("A") + "}");
        Load(tables);

        Assert.True(RawConfig.IsLoad);
        Assert.NotNull(RawConfig.GetRawDataByName("A"));
        Assert.Null(RawConfig.GetRawDataListByTag("One"));
        Assert.Contains(P1, TableTexts.Missing);
    }

    /// <summary>
    /// A start greater than the end means the window runs through pi. From 2.356 to -2.356 (135 to
    /// 225 degrees) it holds 3.0 and -3.0 but not 0. The last row shows that the end itself is
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(-0.7853982f, 0.7853982f, 0f, true)]
    [InlineData(-0.7853982f, 0.7853982f, 3.1415927f, false)]
    [InlineData(2.3561945f, -2.3561945f, -3.0f, true)]
    [InlineData(2.3561945f, -2.3561945f, 3.0f, true)]
    [InlineData(2.3561945f, -2.3561945f, 0f, false)]
    [InlineData(0f, 1f, 1f, true)]
    public void AngleWindow_MayWrapThroughPi(float start, float end, float angle, bool inside)
    {
        Assert.Equal(inside, new RawDataAngle { Start = start, End = end }.Contains(angle));
    }
}
