/*
 * Walks the name tables of ModelConfig and PlayerCreator and loads the asset behind each name, so
 * an entry without content fails here instead of in a match. Those classes and LookAssets hold
 * static state, so the constructor resets them before pointing them at the shipped ContentTables,
 * and Dispose resets them again after each test. A second test resolves 22 ids and counts how many
 * different looks come out.
 */
namespace Display.Tests;

/// <summary>The shipped look content: every name the look and kit tables can give has its asset, and the sample line-ups'
/// 22 footballers differ in skin, hair and height.</summary>
public sealed class LookContentTests : IDisposable
{
    public LookContentTests()
    {
        ModelConfig.Reset();
        PlayerCreator.Reset();
        LookAssets.Reset();
        ModelConfig.Source = ContentTables.Instance;
        LookAssets.Source = ContentTables.Instance;
    }

    public void Dispose()
    {
        ModelConfig.Reset();
        PlayerCreator.Reset();
        LookAssets.Reset();
    }

    [Fact]
    public void EveryNameTheTablesGiveHasItsAsset()
    {
        foreach (var hair in ModelConfig.hairMeshs)
        {
            Assert.NotNull(PlayerCreator.LoadHair(hair));
            Assert.NotNull(PlayerCreator.LoadHairTexture(ModelConfig.GetHairTexture(hair)));
        }
        foreach (var face in ModelConfig.faceMeshs) Assert.NotNull(PlayerCreator.LoadFace(face));
        foreach (var info in ModelConfig.bodyInfos.Values)
            foreach (var tex in info.values) Assert.NotNull(PlayerCreator.LoadFaceTexture(tex));
        foreach (var code in ModelConfig.skinColors.Keys) Assert.NotNull(PlayerCreator.LoadBodyTexture("BDP" + code));
        foreach (var build in ModelConfig.somatos) Assert.NotNull(PlayerCreator.LoadBody(build));
        // The bound is the table's own length, so a goalkeeper kit added to gkCloths is checked
        // too.
        for (int i = 0; i < PlayerCreator.gkCloths.Length; i++) Assert.True(PlayerCreator.LoadGKCothTexture(i)!.keeper);
        for (int d = 0; d <= 9; d++) Assert.Equal(d, PlayerCreator.LoadNumberTexture(d)!.digit);
        foreach (int club in new[] { 0, 1, 2, 3, 4, 999 })
            foreach (int home in new[] { 0, 1 })
                Assert.False(PlayerCreator.LoadClothTexture(club, home)!.keeper);
        Assert.NotNull(PlayerCreator.LoadBodyHairTexture(""));
        Assert.NotNull(PlayerCreator.LoadFaceHairTexture(false, null));
    }

    [Fact]
    public void TheSampleFootballersDifferInSkinHairAndHeight()
    {
        // Ids 1000 to 1010 and 2000 to 2010; the minimums below leave room for repeats among the
        // 22.
        var ids = Enumerable.Range(1000, 11).Concat(Enumerable.Range(2000, 11)).Select(i => ModelConfig.GetModelDataByKey(i.ToString())).ToList();
        Assert.True(ids.Select(l => l.bodyTexture).Distinct().Count() >= 5);
        Assert.True(ids.Select(l => l.hairMesh).Distinct().Count() >= 6);
        Assert.True(ids.Select(l => l.height).Distinct().Count() >= 10);
        // The conditional yields 2 only when the two cloths compare unequal, so equal cloths for
        // club 0 fail with 1.
        Assert.Equal(2, PlayerCreator.GetCloth(0, 1) == PlayerCreator.GetCloth(0, 0) ? 1 : 2);
    }
}
