/*
 * Puts a ParticleSystem through its play, pause and stop calls and reads its state flags, time and
 * IsShowing after stepping the world. Effect makes the system under test and Seconds moves the
 * clock; time passes only through Seconds, so calls made between two uses of it fall at the same
 * moment.
 */
using Platform.Rendering;

namespace Platform.Tests;

/// <summary>The particle stand-in plays, pauses frozen and stops; a single play ends after its duration; it shows only while it plays or holds a begun play.</summary>
public class ParticleSystemTests
{
    private readonly World world = new();

    private ParticleSystem Effect(bool loop, float duration = 1f)
    {
        var go = new GameObject("effect");
        var ps = go.AddComponent<ParticleSystem>();
        ps.loop = loop;
        ps.duration = duration;
        ps.shape = ParticleShape.ArrowUp;
        return ps;
    }

    private void Seconds(float s)
    {
        // Whole frames at 30 a second, so 0.2 s is 6 steps; rounding keeps a product just under a
        // whole number from losing a frame.
        for (int i = 0; i < (int)MathF.Round(s * 30f); i++) world.Step(1f / 30f);
    }

    [Fact]
    public void Pause_BeforeAnyPlay_ShowsNothing_AndPlayThenShows()
    {
        var ps = Effect(loop: true);
        ps.Pause();
        Assert.True(ps.isPaused);
        Assert.False(ps.IsShowing);
        ps.Play();
        Seconds(0.2f);
        Assert.True(ps.isPlaying);
        Assert.True(ps.IsShowing);
    }

    [Fact]
    public void Pause_HoldsItsTime_AndPlayGoesOnFromThere()
    {
        // Five seconds is longer than all the play in this test, so the time never wraps round.
        var ps = Effect(loop: true, duration: 5f);
        ps.Play();
        Seconds(1f);
        ps.Pause();
        float held = ps.time;
        Seconds(1f);
        Assert.Equal(held, ps.time);
        Assert.True(ps.IsShowing);
        ps.Play();
        Seconds(0.5f);
        Assert.Equal(held + 0.5f, ps.time, 3);
    }

    [Fact]
    public void SinglePlay_StopsAfterItsDuration_LoopGoesOn()
    {
        var once = Effect(loop: false, duration: 1f);
        var looping = Effect(loop: true, duration: 1f);
        once.Play();
        looping.Play();
        Seconds(1.2f);
        Assert.True(once.isStopped);
        Assert.False(once.IsShowing);
        Assert.True(looping.isPlaying);
        // After 1.2 s of play, a time within 0 to 1 shows that the loop started over.
        Assert.InRange(looping.time, 0f, 1f);
    }

    [Fact]
    public void Stop_Hides()
    {
        var ps = Effect(loop: true);
        ps.Play();
        Seconds(0.1f);
        ps.Stop();
        Assert.True(ps.isStopped);
        Assert.False(ps.IsShowing);
    }
}
