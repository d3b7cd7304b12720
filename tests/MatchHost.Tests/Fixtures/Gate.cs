namespace MatchHost.Tests.Fixtures;

/// <summary>A pacing sleep that holds the engine thread until the test lets it go, so a test can act between two exact ticks.</summary>
public sealed class Gate
{
    private readonly SemaphoreSlim entered = new(0);
    private readonly SemaphoreSlim released = new(0);
    private volatile bool open;

    /// <summary>The injected sleep: blocks until released, unless the gate has been opened for good or the engine is asked to stop.</summary>
    public void Sleep(int ms)
    {
        if (open) return;
        entered.Release();
        while (!released.Wait(20))
            if (Vantor.Game.GameController.NeedToStop()) return;
    }

    /// <summary>Waits until the engine thread stands in the gate; false if it never comes (a broken run, not a timing).</summary>
    public bool WaitForEngine() => entered.Wait(TimeSpan.FromSeconds(60));

    public void ReleaseOnce() => released.Release();

    public void Open()
    {
        open = true;
        released.Release();
    }
}
