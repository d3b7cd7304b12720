/*
 * Checks the UIHelper calls that work on the windows under the UIAttach layer, along with canvas
 * order and active flags. The constructor creates the layer, and Window adds children to it, so
 * later windows lie above earlier ones. The tests do not pass the layer to UIHelper, which has to
 * find it by itself and finds it only while it is active. Recording and returning share the static
 * list UIAttachViewActive.
 */
using Platform.UI;

namespace Scene.Tests;

public sealed class LayersTests : FacadeTests
{
    private readonly RectTransform _layer;

    public LayersTests()
    {
        _layer = _s.Node("UIAttach", Vector2.zero, new Vector2(1080f, 1920f));
    }

    private GameObject Window(string name, bool active = true)
    {
        var w = Screen.Node(name, _layer, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f)).gameObject;
        w.SetActive(active);
        return w;
    }

    [Theory]
    // windows bottom to top (a trailing "-" is inactive), the name asked, top
    [InlineData("Club Squad", "Squad", true)]
    [InlineData("Club Squad", "Club", false)]
    [InlineData("Club Squad Shop-", "Squad", true)]
    [InlineData("Club Squad", "Mail", true)]
    // The last window of the name counts: a window of the name above another one is on top.
    [InlineData("Squad Club Squad", "Squad", true)]
    [InlineData("Squad Club Squad Club", "Squad", false)]
    [InlineData("Squad- Club", "Squad", true)]
    public void TopWindow_IsTheLastActiveOne_AmongTheActiveOnes(string windows, string name, bool top)
    {
        // A trailing '-' is cut from the name and makes the window inactive, so 'Shop-' becomes an
        // inactive Shop.
        foreach (var w in windows.Split(' ')) Window(w.TrimEnd('-'), !w.EndsWith('-'));
        Assert.Equal(top, UIHelper.IsViewInUIAttachTop(name));
    }

    [Fact]
    public void RecordAndReturn_ShowOnlyTheWindowsThatWereShown()
    {
        var club = Window("Club");
        var shop = Window("Shop", false);
        UIHelper.RecordUIActiveStatusAndHideAll();
        Assert.False(club.activeSelf);
        // Made after the recording and inactive, so the return must leave it hidden. Shop was
        // already hidden when the record was taken and stays so too.
        var mail = Window("Mail", false);
        UIHelper.ReturnUIActiveStatus();
        Assert.Equal((true, false, false), (club.activeSelf, shop.activeSelf, mail.activeSelf));
        Assert.Empty(UIHelper.UIAttachViewActive);
    }

    [Fact]
    public void RecordingTwice_LosesTheFirstRecord()
    {
        var club = Window("Club");
        UIHelper.RecordUIActiveStatusAndHideAll();
        // By now Club is hidden, so the second record holds no windows and replaces the first.
        UIHelper.RecordUIActiveStatusAndHideAll();
        UIHelper.ReturnUIActiveStatus();
        Assert.False(club.activeSelf);
    }

    [Fact]
    public void AnInactiveWindowLayer_IsNotFound_SoItsOperationsDoNothing()
    {
        var club = Window("Club");
        UIHelper.SetUIAttachAcitve(false);
        Assert.False(_layer.gameObject.activeSelf);
        // The layer is inactive after the first call and can no longer be found, so this call
        // cannot switch it back on.
        UIHelper.SetUIAttachAcitve(true);
        Assert.False(_layer.gameObject.activeSelf);
        Assert.False(UIHelper.IsViewInUIAttachTop("Club"));
        UIHelper.RecordUIActiveStatusAndHideAll();
        // Recording would have hidden Club, but without a layer it does nothing.
        Assert.True(club.activeSelf);
    }

    [Fact]
    public void CanvasOrder_OfAnObjectWithoutCanvas_IsMinusOne_AndSettingItAddsAnOverridingCanvasWithAnError()
    {
        var w = Window("Club");
        Assert.Equal(-1, UIHelper.GetSortingOrderOfCanvas(w));
        Assert.Equal(-1, UIHelper.GetSortingOrderOfCanvas(null));
        UIHelper.SetSortingOrderOfCanvas(w, 30);
        Assert.Equal((true, 30), (w.GetComponent<Canvas>()!.overrideSorting, UIHelper.GetSortingOrderOfCanvas(w)));
        // Adding the missing canvas logs one error, whose text is the object's name.
        Assert.Equal(new[] { "Club" }, _errors);
    }

    [Fact]
    public void ActiveQueries_TellTheOwnFlagFromTheHierarchy()
    {
        var w = Window("Club");
        var child = Screen.Node("Badge", w.transform, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.one).gameObject;
        w.SetActive(false);
        // The child's own flag is still on, which IsActive reports, while its hidden parent makes
        // GetGameObjectActive false.
        Assert.Equal((true, false), (UIHelper.IsActive(child), UIHelper.GetGameObjectActive(child)));
        Assert.Equal((false, false), (UIHelper.IsActive(null), UIHelper.GetGameObjectActive(null)));
    }
}
