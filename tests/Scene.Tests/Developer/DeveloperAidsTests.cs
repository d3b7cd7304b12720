/*
 * Drives the EffectTest component with scripted key taps and frame steps. The main test builds a
 * ring0 under the model's Foot child, with one particle system on the ring and one on the ring's
 * child, and reads their state after the taps. DeveloperKeys.Enabled is static, so the test saves
 * it first and restores it in a finally block.
 */
using Platform.Rendering;

namespace Scene.Tests;

/// <summary>The ring effect aid: it shows its ring from the first frame, and S and H answer only while the developer keys do.</summary>
public sealed class DeveloperAidsTests
{
    private readonly ScriptedInput _input = new();
    private readonly World _world;

    public DeveloperAidsTests() => _world = new World(new WorldOptions { PersistSettings = false, Input = _input });

    /// <summary>
    /// A frame follows the press and another the release, so the key is seen down and then up, and
    /// keys tapped in a row stay separate.
    /// </summary>
    private void Tap(KeyCode key)
    {
        _input.Press(key);
        _world.Step(0.02f);
        _input.Release(key);
        _world.Step(0.02f);
    }

    [Theory]
    // developer keys on, the keys tapped, the ring shown and its particles playing after them
    [InlineData(true, new KeyCode[0], true)]
    [InlineData(true, new[] { KeyCode.H }, false)]
    [InlineData(true, new[] { KeyCode.H, KeyCode.S }, true)]
    [InlineData(false, new[] { KeyCode.H }, true)]
    public void TheRingAid_ShowsTheRingFromTheFirstFrame_AndHidesAndPausesItOnH(bool keysOn, KeyCode[] taps, bool shown)
    {
        var model = new GameObject("model");
        var foot = new GameObject("Foot");
        foot.transform.SetParent(model.transform, false);
        var ring = new GameObject("ring0");
        ring.transform.SetParent(foot.transform, false);
        var glow = ring.AddComponent<ParticleSystem>();
        var sparks = new GameObject("sparks");
        sparks.transform.SetParent(ring.transform, false);
        var spark = sparks.AddComponent<ParticleSystem>();
        bool was = DeveloperKeys.Enabled;
        try
        {
            DeveloperKeys.Enabled = keysOn;
            var aid = model.AddComponent<EffectTest>();
            _world.Step(0.02f);
            // The comparison is ordered: the ring's own system must come before its child's.
            Assert.Equal(new[] { glow, spark }, aid.ps);
            foreach (var key in taps) Tap(key);
            Assert.Equal(shown, ring.activeSelf);
            Assert.Equal((shown, shown), (glow.isPlaying, spark.isPlaying));
        }
        finally { DeveloperKeys.Enabled = was; }
    }

    [Fact]
    public void WithoutItsRing_TheAidDoesNothing()
    {
        var aid = new GameObject("model").AddComponent<EffectTest>();
        _world.Step(0.02f);
        // The frame must pass without an exception when there is no Foot child, leaving ring null
        // and ps an empty collection, not null.
        Assert.Null(aid.ring);
        Assert.Empty(aid.ps);
    }
}
