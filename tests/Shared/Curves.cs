using Platform;

namespace TestSupport;

/// <summary>Animation curves built from a few keys, for the tests of what curves drive (carousels, turnplates).</summary>
public static class Curves
{
    /// <summary>Straight lines through the keys, repeating with period 1.</summary>
    public static AnimationCurve Periodic(params (float T, float V)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float before = i > 0 ? (keys[i].V - keys[i - 1].V) / (keys[i].T - keys[i - 1].T) : 0f;
            float after = i + 1 < keys.Length ? (keys[i + 1].V - keys[i].V) / (keys[i + 1].T - keys[i].T) : 0f;
            k[i] = new Keyframe(keys[i].T, keys[i].V, i > 0 ? before : after, i + 1 < keys.Length ? after : before);
        }
        return new AnimationCurve(k) { preWrapMode = WrapMode.Loop, postWrapMode = WrapMode.Loop };
    }
}
