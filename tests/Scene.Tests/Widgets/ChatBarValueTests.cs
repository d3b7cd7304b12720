using Platform.UI;

namespace Scene.Tests;

/// <summary>The chat's "new messages" bar, hidden once its scroll bar comes near the bottom.</summary>
[Collection("lua host")]
public sealed class ChatBarValueTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    private readonly Script _lua = new();

    public void Dispose() => _lua.Dispose();

    // Below 0.05 the bar hides and calls the scripts once; at 0.05 and above, or while the bar is hidden, nothing.
    [Theory]
    [InlineData(0.04f, true, true)]
    [InlineData(0f, true, true)]
    [InlineData(0.05f, true, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.01f, false, false)]
    public void NearTheBottom_TheBarHidesAndCallsOnce(float value, bool shown, bool hides)
    {
        var go = new GameObject("newMessages", typeof(RectTransform));
        var bar = go.AddComponent<Scrollbar>();
        var ctr = go.AddComponent<ChatBarValueCtr>();
        UIHelper.RegistChatBarValueCallBack(go, _lua.Recorder("seen"));
        _world.Step(0.02f);
        go.SetActive(shown);
        bar.value = value;
        ctr.OnValueChange(bar);
        Assert.Equal(hides ? new[] { "seen()" } : Array.Empty<string>(), _lua.Calls.ToArray());
        Assert.Equal(shown && !hides, go.activeSelf);
        ctr.OnValueChange(null);
        Assert.Equal(hides ? 1 : 0, _lua.Calls.Count());
    }
}
