using Platform.Json;

namespace Display.Tests;

public sealed class AnimationTableTests : IDisposable
{
    private readonly FakeTables tables = new();

    public AnimationTableTests()
    {
        AnimationHashMap.Reset();
        AnimationTables.Source = tables;
        tables.Texts[AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH] = ClipTable(("Y01", 0, 0, 45, 6), ("X_P001", 12, 12, 21, 6), ("X_J001", 0, 0, 30, 9));
        tables.Texts[BlendTreeLoader.BASE_LAYER_BLEND_TREE_CONFIG_PATH] =
            """{"bts":[{"id":1,"stateName":"Y01","parameterName":"StandAngle","clips":[{"clip":"idle_look_l","threshold":-90},{"clip":"idle","threshold":0}]}]}""";
    }

    public void Dispose()
    {
        AnimationHashMap.Reset();
        AnimationTables.Source = null;
    }

    private static string ClipTable(params (string Name, int First, int Last, int Total, int Transition)[] rows)
    {
        var config = new AnimationClipConfig();
        foreach (var r in rows)
            config.baseLayerClips.Add(new AnimationClipAttribute { nameHash = AnimationHashMap.Hash(r.Name), name = r.Name, firstTouchBallFrame = r.First, lastTouchBallFrame = r.Last, totalFrame = r.Total, transitionFrameCount = r.Transition });
        config.upperBodyLayerClips.Add("U_Call");
        return JsonRecords.ToJson(config);
    }

    [Theory]
    [InlineData(0, "Zombie Move")]
    [InlineData(-1, null)]
    public void NameByHash_NamesTheBareMovement_AndLogsUnknownHashes(int hash, string? expected)
    {
        using var errors = new LogCapture(LogType.Error);
        Assert.Equal(expected, AnimationHashMap.GetInstance().GetNameByHash(hash));
        Assert.Equal(expected is null ? 1 : 0, errors.Lines.Count(l => l == $"Name Hash [{hash}] doesn't exist!"));
    }

    [Theory]
    [InlineData("Base Layer.X_P001", "X_P001")]
    [InlineData("Base Layer.X_P001_d", "X_P001")]
    [InlineData("Base Layer.Y01_d", "Y01")]
    [InlineData("UpperBody Layer.Empty", "Empty")]
    [InlineData("UpperBody Layer.U_Call_d", "U_Call")]
    public void Duplicates_MapToTheNameOfTheirOrigin(string path, string name) =>
        Assert.Equal(name, AnimationHashMap.GetInstance().GetNameByHash(AnimatorHash.StringToHash(path)));

    [Fact]
    public void DuplicateOfAnOrigin_IsTheHashOfItsCopy()
    {
        var map = AnimationHashMap.GetInstance();
        Assert.Equal(AnimationHashMap.DupHash("X_P001"), map.GetDuplicateStateNameHashByOriginStateNameHash(AnimationHashMap.Hash("X_P001")));
        Assert.Equal(AnimationHashMap.UpperBodyDupHash("U_Call"), map.GetDuplicateStateNameHashByOriginStateNameHash(AnimationHashMap.UpperBodyHash("U_Call")));
        using var errors = new LogCapture(LogType.Error);
        Assert.Equal(0, map.GetDuplicateStateNameHashByOriginStateNameHash(12345));
        Assert.Single(errors.Lines);
    }

    [Fact]
    public void AClipNamedLikeABlendTree_AddsNothing_AndTheBlendTreeStays()
    {
        var map = AnimationHashMap.GetInstance();
        Assert.True(map.IsBlendTree(AnimationHashMap.Hash("Y01")));
        Assert.True(map.IsBlendTree(AnimationHashMap.DupHash("Y01")));
        Assert.Equal("StandAngle", map.GetBlendTreeParameterName(AnimationHashMap.DupHash("Y01")));
        Assert.False(map.IsBlendTree(AnimationHashMap.Hash("X_P001")));
        Assert.Null(map.GetBlendTreeParameterName(AnimationHashMap.Hash("X_P001")));
        Assert.True(map.IfExist(AnimationHashMap.Hash("X_J001")));
        Assert.Equal(AnimatorHash.StringToHash("Y01"), AnimationHashMap.IDLE_NAMEHASH);
    }

    [Fact]
    public void ClipLoader_FindsRecordsByHashAndName_AndReportsMissingOnes()
    {
        var loader = AnimationClipLoader.GetInstance();
        Assert.True(loader.GetBaseLayerClipAttribute("X_P001", out var attr));
        Assert.Equal(21, attr.totalFrame);
        using var errors = new LogCapture(LogType.Error);
        Assert.False(loader.GetBaseLayerClipAttribute("Nope", out var none));
        Assert.Equal(default, none);
        Assert.Equal(2, errors.Lines.Count);
        Assert.Equal("No such clip as 'Nope' in base layer!", errors.Lines[1]);
    }

    [Theory]
    [InlineData(AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH, null, "the table is missing")]
    [InlineData(AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH, "{\"baseLayerClips\": 5}", "not a AnimationClipConfig")]
    [InlineData(AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH, "{\"baseLayerClips\": null}", "no list 'baseLayerClips'")]
    [InlineData(AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH, "{\"baseLayerClips\": [{\"nameHash\": 5, \"name\": null}]}", "a clip without a name")]
    [InlineData(BlendTreeLoader.BASE_LAYER_BLEND_TREE_CONFIG_PATH, "", "the table is missing")]
    [InlineData(BlendTreeLoader.BASE_LAYER_BLEND_TREE_CONFIG_PATH, "{\"bts\": null}", "no list 'bts'")]
    [InlineData(BlendTreeLoader.BASE_LAYER_BLEND_TREE_CONFIG_PATH, "{\"bts\":[{\"id\":1,\"stateName\":\"Y05\",\"parameterName\":\"A\"},{\"id\":2,\"stateName\":\"Y05\",\"parameterName\":\"B\"}]}", "the state 'Y05'")]
    public void FailedLoads_AreClearErrorsNamingTheTable(string table, string? text, string fault)
    {
        if (text is null) tables.Texts.Remove(table);
        else tables.Texts[table] = text;
        var e = Assert.Throws<AnimationTableException>(() => AnimationHashMap.GetInstance());
        Assert.Equal(table, e.Table);
        Assert.StartsWith(table + ": ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Theory]
    [InlineData("[\"Empty\"]")]
    [InlineData("[\"U_Call\", \"U_Call\"]")]
    public void UpperBodyNamesThatCollide_StopTheMapFromBeingBuilt(string names)
    {
        tables.Texts[AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH] = "{\"baseLayerClips\":[],\"upperBodyLayerClips\":" + names + "}";
        Assert.Throws<AnimationTableException>(() => AnimationHashMap.GetInstance());
    }

    [Fact]
    public void ATableListingAHashTwice_IsRefused()
    {
        tables.Texts[AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH] = ClipTable(("X_P001", 12, 12, 21, 6), ("X_P001", 3, 3, 9, 3));
        var e = Assert.Throws<AnimationTableException>(() => AnimationClipLoader.GetInstance());
        Assert.Contains("X_P001", e.Message);
    }

    [Fact]
    public void WithoutASource_TheLoadSaysSo()
    {
        AnimationTables.Source = null;
        var e = Assert.Throws<AnimationTableException>(() => AnimationHashMap.GetInstance());
        Assert.Contains("no table source", e.Message);
    }

    [Theory]
    [InlineData(0, 20, 10, 30, 0f, 19f / 30f, false)]
    [InlineData(6, 20, 10, 30, 0.2f, 19f / 30f, true)]
    [InlineData(6, 20, 9, 30, 0.2f, 20f / 30f, true)]
    [InlineData(0, 0, 3, 30, 0f, 0f, false)]
    public void ClipRecord_DerivesItsTouchTimes(int first, int last, int transition, int total, float firstNT, float lastNT, bool withBall)
    {
        var a = new AnimationClipAttribute { firstTouchBallFrame = first, lastTouchBallFrame = last, transitionFrameCount = transition, totalFrame = total };
        Assert.Equal(firstNT, a.firstTouchBallNormalizedTime, 5);
        Assert.Equal(lastNT, a.lastTouchBallNormalizedTime, 5);
        Assert.Equal(withBall, a.isWithBallClip);
        Assert.Equal(total / 30f, a.totalTime, 5);
        Assert.Equal(1f - (float)transition / total, a.transitionPercent, 5);
    }

    [Fact]
    public void TheGeneratedTables_BuildTheMap()
    {
        AnimationHashMap.Reset();
        AnimationTables.Source = ContentTables.Instance;
        var map = AnimationHashMap.GetInstance();
        Assert.True(map.IsBlendTree(AnimationHashMap.Hash("Y01")));
        Assert.Equal("X_S001", map.GetNameByHash(AnimationHashMap.DupHash("X_S001")));
    }
}
