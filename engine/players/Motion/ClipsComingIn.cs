using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// The clips of a tag that <see cref="Player.getAnimationRawData"/> and <see cref="Player.hasAnimationRawData"/> weigh
/// for a ball coming in at one angle: the playable ones (those with an angle out, when any clip of the tag has one)
/// whose window in holds the angle, kept as bits by their places in the tag's list. A tag of more clips than the
/// bits hold is walked whole at each angle out, as the lookups walk it.
/// </summary>
public readonly struct ClipsComingIn
{
    private readonly List<RawData>? source;
    private readonly ulong bits;
    private readonly bool many, kicks;
    private readonly float inAngle;

    private ClipsComingIn(List<RawData> source, ulong bits, bool many, bool kicks, float inAngle)
    {
        this.source = source;
        this.bits = bits;
        this.many = many;
        this.kicks = kicks;
        this.inAngle = inAngle;
    }

    public static ClipsComingIn Of(List<RawData>? source, float inAngle)
    {
        if (source is null)
            return default;
        bool kicks = false;
        for (int i = 0; i < source.Count; i++)
            if (source[i].outAngle is not null)
            {
                kicks = true;
                break;
            }
        if (source.Count > 64)
            return new ClipsComingIn(source, 0ul, true, kicks, inAngle);
        ulong bits = 0ul;
        for (int i = 0; i < source.Count; i++)
        {
            var c = source[i];
            if ((!kicks || c.outAngle is not null) && Animations.isInAngleRange(c.inAngle, inAngle))
                bits |= 1ul << i;
        }
        return new ClipsComingIn(source, bits, false, kicks, inAngle);
    }

    /// <summary>How many of them go out at the angle: the clips the lookup finds, and draws one of.</summary>
    public int FitsOut(float outAngle)
    {
        int n = 0;
        if (many)
        {
            for (int i = 0; i < source!.Count; i++)
            {
                var c = source[i];
                if ((!kicks || c.outAngle is not null) && Animations.isInAngleRange(c.inAngle, inAngle)
                    && Animations.isInAngleRange(c.outAngle, outAngle))
                    n++;
            }
            return n;
        }
        for (ulong b = bits; b != 0ul; b &= b - 1ul)
            if (Animations.isInAngleRange(source![System.Numerics.BitOperations.TrailingZeroCount(b)].outAngle, outAngle))
                n++;
        return n;
    }
}
