/*
 * Builds the two maps from skill id text to kind that SkillConfig holds as its type caches. Both
 * builders walk the same id ranges and add the long shot last, so they have the same keys. The
 * super type folds ids of several series into one kind, while the sub type mostly keeps the id
 * itself and folds only listed re-issues.
 */
using System.Globalization;

namespace Vantor.Engine;

/// <summary>The compiled-in super and sub type of every skill id the factory knows, plus the long shot.</summary>
internal static class SkillTypeCaches
{
    /// <summary>The id series the factory builds, lowest to highest id within each series.</summary>
    internal static readonly (int First, int Last)[] KnownIdRanges =
    {
        (10001, 10033), (11001, 11033), (12001, 12033), (20001, 20035), (40001, 40025), (50001, 50024),
        (60001, 60006), (70001, 70027), (90001, 90016), (810001, 810038), (820001, 820026), (830001, 830026),
        (840001, 840008),
    };

    /// <summary>
    /// Indexed by the id's last three digits less one: 60002 reads entry 1, kind 5. The tables for
    /// 70000, 90000 and 810000 work alike, so each needs an entry for every id of its range.
    /// </summary>
    private static readonly int[] SuperOf60000 = { 47, 5, 17, 46, 44, 8 };

    private static readonly int[] SuperOf70000 =
    {
        4, 11, 22, 5, 16, 42, 8, 19, 27, 2, 28, 13, 40, 17, 50, 2, 51, 11, 13, 12, 23, 19, 9, 20, 9, 8, 8,
    };

    private static readonly int[] SuperOf90000 = { 27, 10, 3, 2, 4, 14, 16, 6, 8, 33, 27, 28, 15, 5, 19, 17 };

    /// <summary>
    /// Serves the 820 and 830 series too, which end at 26 and so use only the first 26 entries.
    /// </summary>
    private static readonly int[] SuperOf810000 =
    {
        11, 27, 47, 5, 42, 9, 40, 50, 4, 11, 11, 4, 42, 9, 16, 17, 6, 6, 16, 17, 40, 15, 23, 5, 47, 17, 58, 59,
        17, 8, 17, 4, 58, 60, 61, 17, 62, 63,
    };

    // Kit skills 40016-40025 re-issue earlier kinds.
    private static readonly int[] SuperOf40016 = { 43, 44, 40, 42, 46, 39, 47, 49, 38, 37 };

    internal static Dictionary<string, SkillType> BuildSuperTypes()
    {
        // 330 ids in the ranges plus the long shot. Add throws on a repeated key, so the ranges
        // must not overlap.
        var map = new Dictionary<string, SkillType>(331);
        foreach (var (first, last) in KnownIdRanges)
            for (int id = first; id <= last; id++)
                map.Add(Text(id), (SkillType)SuperTypeOf(id));
        // SkillConfig's own static initializers call this, so SkillLongShotId must stay declared
        // above the two caches there; otherwise it would still be null here and Add would throw.
        map.Add(SkillConfig.SkillLongShotId, SkillType.HeavyGunner);
        return map;
    }

    internal static Dictionary<string, SkillType> BuildSubTypes()
    {
        var map = new Dictionary<string, SkillType>(331);
        foreach (var (first, last) in KnownIdRanges)
            for (int id = first; id <= last; id++)
                map.Add(Text(id), (SkillType)SubTypeOf(id));
        map.Add(SkillConfig.SkillLongShotId, SkillType.SkillLongShot);
        return map;
    }

    /// <summary>
    /// Gives the same form as SkillLevelData.GetSkillId, so ids from the tables find their keys.
    /// </summary>
    internal static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Splits the id into series and index: 810005 gives 810 and 5, which reads entry 4, kind 42.
    /// </summary>
    private static int SuperTypeOf(int id)
    {
        int series = id / 1000;
        int index = id % 1000;
        switch (series)
        {
            case 10 or 11 or 12:
                // 10007, 11007 and 12007 all become kind 7.
                return index;
            case 20:
                return id switch
                {
                    20023 => 20021, 20024 => 20014, 20025 => 20012, 20026 => 20007,
                    20027 => 20009, 20028 => 20005, 20029 => 20007, _ => id,
                };
            case 40:
                // 40001 to 40015 become kinds 34 to 48; 40016 starts the re-issue table at kind
                // 43.
                return index <= 15 ? 33 + index : SuperOf40016[index - 16];
            case 50:
                return id switch
                {
                    50017 => 50008, 50018 => 50012, 50019 => 50013, 50020 => 50014,
                    50021 => 50015, 50022 => 50016, _ => id,
                };
            case 60:
                return SuperOf60000[index - 1];
            case 70:
                return SuperOf70000[index - 1];
            case 90:
                return SuperOf90000[index - 1];
            case 810 or 820 or 830:
                return SuperOf810000[index - 1];
            case 840:
                return index <= 6 ? 51 + index : (int)SkillType.HeavyGunner;
            default:
                throw new ArgumentOutOfRangeException(nameof(id), id, "not a known skill id");
        }
    }

    /// <summary>
    /// Unlike SuperTypeOf, an id without a rule comes back unchanged instead of throwing.
    /// </summary>
    private static int SubTypeOf(int id)
    {
        int series = id / 1000;
        int index = id % 1000;
        // 820014 and 830014 both resolve as 810014, giving DefenseCommandorEx2. An unlisted one
        // such as 820012 yields 810012, not its own id.
        if (series is 820 or 830)
            return SubTypeOf(810000 + index);
        // 840001 to 840006 give 52 to 57, as their super types do; 840007 and 840008 fall through
        // and keep their own ids.
        if (series == 840 && index <= 6)
            return 51 + index;
        return id switch
        {
            60002 => (int)SkillType.HeavyGunnerEx1,
            60003 or 70014 or 810016 => (int)SkillType.SlidingTackleEx1,
            60006 or 810030 => (int)SkillType.HandingEx1,
            810035 => (int)SkillType.AllianzGentleman,
            810037 => (int)SkillType.CaesarPresence,
            // Re-issued classes answer to the sub type of the skill they re-issue.
            810001 or 810010 or 810011 => (int)SkillType.BreakThroughEx1,
            810002 => (int)SkillType.PowerfulShootEx1,
            810003 or 810025 => (int)SkillType.PerpetualMotionMachineEx1,
            810004 => (int)SkillType.HeavyGunnerEx1,
            810005 or 810013 => (int)SkillType.DefendDeterrentEx1,
            810006 => (int)SkillType.DefenseCommandorEx1,
            810007 or 810021 => (int)SkillType.TeamLeaderEx2,
            810008 => (int)SkillType.SkilllEx70015,
            810009 => (int)SkillType.CalmShootEx1,
            810014 => (int)SkillType.DefenseCommandorEx2,
            810015 or 810019 => (int)SkillType.BlockOffEx1,
            810023 => (int)SkillType.MetronomeEx1,
            _ => id,
        };
    }
}
