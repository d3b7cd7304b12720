/*
 * Checks that a connected but idle client, with the socket, web socket, scene and audio managers
 * added, allocates nothing in 80 measured frames, after 20 unmeasured ones that keep start-up work
 * out of the sum.
 */
using TestSupport;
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
        // Ten seconds of an idle connection: the loops poll, the queues drain nothing, no heartbeat is due yet.
        long allocated = 0;
        int read = 0;
        for (int i = 0; i < 80; i++)
        {
            var mark = ThreadAllocations.Mark.Now();
            w.Step();
            // A frame without a reading counts in neither total, so the floor of 60 readings below
            // stops a zero sum from passing on too little evidence.
            if (mark.BytesSince() is not { } bytes) continue;
            allocated += bytes;
            read++;
        }
        Assert.True(w.Net.Connected);
        Assert.True(read >= 60, $"only {read} of 80 frames could be read");
        Assert.True(allocated == 0, allocated + " bytes allocated in " + read + " idle frames");
    }
}
