/*
 * Checks that the root built by InitScene, once GameMain is added, has a PointEffect on its UIRoot
 * child that starts enabled, and that UIHelper.PointEffectEnabled turns that same component off
 * and on. The constructor registers the effect's type before the test builds the scene.
 */
namespace Scene.Tests;

/// <summary>The scripts switch the touch-point effect on the start-up object's UI root.</summary>
[Collection("lua host")]
public sealed class PointEffectSwitchTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    public PointEffectSwitchTests()
    {
        _world.MakeCurrent();
        ComponentRegistry.Register(typeof(Vantor.Display.PointEffect));
    }

    public void Dispose() { }

    [Fact]
    public void TheStartUpsUIRoot_CarriesTheEffect_AndTheScriptsSwitchIt()
    {
        var root = InitScene.BuildRoot();
        var main = root.AddComponent<GameMain>();
        _ = main;
        var fx = root.transform.Find("UIRoot")!.gameObject.GetComponent<Vantor.Display.PointEffect>();
        Assert.NotNull(fx);
        Assert.True(fx!.enabled);
        UIHelper.PointEffectEnabled(false);
        Assert.False(fx.enabled);
        UIHelper.PointEffectEnabled(true);
        Assert.True(fx.enabled);
    }
}
