using Platform;

namespace Framework.Tests;

[Collection("lua host")]
public class SteadyFrameTests
{
    [Fact]
    public void ChannelsAudioAndScenes_WithNothingToDo_AllocateNothingPerFrame()
    {
        using var w = new TcpWorld();
        AppFacade.Instance.AddManager(typeof(NetworkManager));
        AppFacade.Instance.AddManager(typeof(WebSocketManager));
        AppFacade.Instance.AddManager(typeof(SceneLoadManager));
        var audio = (AudioManager)AppFacade.Instance.AddManager(typeof(AudioManager));
        w.Connect();
        audio.SetBGMIDList(new[] { 1 });
        for (int i = 0; i < 20; i++) w.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten seconds of an idle connection: the loops poll, the queues drain nothing, no heartbeat is due yet.
        for (int i = 0; i < 80; i++) w.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(w.Net.Connected);
        Assert.True(allocated == 0, allocated + " bytes allocated in 80 idle frames");
    }
}
