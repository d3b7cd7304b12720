/*
 * Checks that the facade's cached lookups hold on to neither a miss nor a destroyed object, and
 * that adding a manager needs the start-up object. That object is a GameObject tagged "GameMain",
 * which a test must create before it calls AddManager.
 */
using Platform;

namespace Framework.Tests;

public class FacadeTests : ShellWorld
{
    /// <summary>Stands in for the language manager, which the start-up never registers; the registry knows it by the same name.</summary>
    private sealed class LanguageManager : Manager { }

    [Fact]
    public void CachedGetter_LooksAgainAfterFindingNothing()
    {
        new GameObject("GameMain") { tag = "GameMain" };
        // This read has to come before AddManager: a getter that remembered the null would fail
        // the second read.
        Assert.Null(AppFacade.Instance.LanMgr);
        var lan = AppFacade.Instance.AddManager<LanguageManager>();
        Assert.Same(lan, AppFacade.Instance.LanMgr);
    }

    [Fact]
    public void StartUpObject_IsFoundAgainOnceTheCachedOneIsGone()
    {
        var first = new GameObject("GameMain") { tag = "GameMain" };
        Assert.Same(first, AppFacade.Instance.AppGameMgr);
        // DestroyImmediate acts at once, so the next read already meets a dead cached object.
        EngineObject.DestroyImmediate(first);
        Assert.Null(AppFacade.Instance.AppGameMgr);
        var second = new GameObject("GameMain") { tag = "GameMain" };
        Assert.Same(second, AppFacade.Instance.AppGameMgr);
    }

    [Fact]
    public void AddManager_WithoutTheStartUpObject_IsAClearError()
    {
        var e = Assert.Throws<InvalidOperationException>(() => AppFacade.Instance.AddManager<LanguageManager>());
        Assert.Contains("GameMain", e.Message);
    }
}
