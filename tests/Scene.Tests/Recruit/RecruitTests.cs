/*
 * Checks the recruit screens: the banner that reveals its children one by one, the material chosen
 * for a card's quality, and the two stages that load as extra scenes. The tests drive a World by
 * hand in steps of 0.02 s, so timed reveals and scene loads move on only when a test steps. The
 * stage test must keep its order: register the scene, add the loader, step, open, close, unload,
 * step again.
 */
using Platform.Rendering;
using Platform.SceneManagement;

namespace Scene.Tests;

public sealed class RecruitTests
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    [Fact]
    public void TheBanner_RevealsItsChildrenEvery004Seconds_ThenSwitchesOff_AndReplaysWhenEnabledAgain()
    {
        var banner = new GameObject("banner");
        // The children are in place before the component is added, because adding it hides them at
        // once: the count is already 0 without a step.
        for (int i = 0; i < 3; i++) new GameObject("c" + i).transform.SetParent(banner.transform, false);
        var anim = banner.AddComponent<RecruitBannerAnim>();
        int Shown() => Enumerable.Range(0, 3).Count(i => banner.transform.GetChild(i).gameObject.activeSelf);
        Assert.Equal(0, Shown());
        var seen = new List<int>();
        for (int f = 0; f < 8; f++)
        {
            _world.Step(0.02f);
            seen.Add(Shown());
        }
        // A child appears every second frame: 0.04 s is frame 2, 0.08 s frame 4 and 0.12 s frame
        // 6. The two frames after that add nothing.
        Assert.Equal(new[] { 0, 1, 1, 2, 2, 3, 3, 3 }, seen);
        Assert.False(anim.enabled);
        anim.enabled = true;
        Assert.Equal(0, Shown());
    }

    [Theory]
    [InlineData(3, "Effect/CardMaterials/Self.CardsMaterial_02")]
    [InlineData(4, "Effect/CardMaterials/Self.CardsMaterial_01")]
    [InlineData(5, "Effect/CardMaterials/Self.CardsMaterial_00")]
    [InlineData(6, "Effect/CardMaterials/Self.CardsMaterial_02")]
    public void CardMaterials_ByQuality(int quality, string material) => Assert.Equal(material, UIHelper.RecruitCardMaterial(quality));

    [Theory]
    // the cheerleaders' stage or the recruit stage: its scene and the root object it brings
    [InlineData(false, "Recruit", "RecruitNode")]
    [InlineData(true, "Recruit_Girl", "RecruitGirlNode")]
    public void TheStageLoadsBesideTheOpenScenes_ShowsAndHides_AndTheSmokeRestartsInItsColour(bool cheerleaders, string scene, string rootName)
    {
        // The registered builder stands in for the scene's content. Node starts inactive, so
        // finding it active later shows that opening the stage switched it on.
        SceneManager.RegisterScene(scene, _ =>
        {
            var root = new GameObject(rootName);
            var node = new GameObject("Node");
            node.transform.SetParent(root.transform, false);
            node.AddComponent<ParticleSystem>();
            node.SetActive(false);
        });
        GameObject? Open() => cheerleaders ? UIHelper.OpenRecruitGirlObj() : UIHelper.OpenRecruitObj();
        var loader = new GameObject("loader");
        if (cheerleaders) loader.AddComponent<CheerleadersRecruitSceneLoader>();
        else loader.AddComponent<RecruitSceneLoader>();
        // Loading needs frames, so before the first step there is no stage to open and the result
        // is null.
        Assert.Null(Open());
        for (int i = 0; i < 4; i++) _world.Step(0.02f);
        var node = Open();
        Assert.NotNull(node);
        Assert.True(node!.activeSelf);
        UIHelper.SetRecruitSmokeColor(node, "FF000080");
        var ps = node.GetComponent<ParticleSystem>()!;
        // The colour is read as RRGGBBAA: FF gives red 1 and 80 is 128 of 255 for alpha. The
        // particle system must also be playing after the change.
        Assert.Equal((1f, 0f, 128f / 255f, true), (ps.startColor.r, ps.startColor.g, ps.startColor.a, ps.isPlaying));
        if (cheerleaders) UIHelper.CloseRecruitGirlObj();
        else UIHelper.CloseRecruitObj();
        Assert.False(node.activeSelf);
        if (cheerleaders) CheerleadersRecruitSceneLoader.Instance!.UnLoadCheerleadersRecruitScene();
        else RecruitSceneLoader.Instance!.UnLoadRecruitScene();
        for (int i = 0; i < 3; i++) _world.Step(0.02f);
        Assert.Null(SceneManager.GetSceneByName(scene));
    }
}
