using System.Reflection;
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

/// <summary>
/// The move's run lookup by cosine reads packed cells of slots, and whether the running clip goes on is told from
/// 16-byte entries of the rows and the clip records: both answer what the lookups and the tests by name answer.
/// </summary>
public class RunRowTests
{
    // The entries and the test on them are the engine's own business: reached by reflection.
    private static readonly Type EntryType = typeof(AnimationConfig).Assembly.GetType("Vantor.Engine.RunRow", true)!;
    private static readonly MethodInfo KeepsMethod = EntryType.GetMethod("Keeps", BindingFlags.Public | BindingFlags.Static)!;
    private static readonly FieldInfo RecordEntry = typeof(Animation).GetField("clipRow", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo RecordEntryKnown = typeof(Animation).GetField("clipRowKnown", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private static object[] SlotEntries() =>
        ((Array)typeof(AnimationConfig).GetField("runRows", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!).Cast<object>().ToArray();

    private static string[] SlotNames() =>
        (string[])typeof(AnimationConfig).GetField("KeyedClipNames", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    private static bool Keeps(object running, object next, float speed) => (bool)KeepsMethod.Invoke(null, [running, next, speed])!;

    // The record's entry as the engine works it out from the record's clip when it was not kept at the push.
    private static object FreshEntry(Animation record)
    {
        RecordEntryKnown.SetValue(record, false);
        typeof(AnimationConfig).GetMethod("KeepRowOf", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [record]);
        return RecordEntry.GetValue(record)!;
    }

    private static IEnumerable<float> AroundEdge(float edge)
    {
        foreach (float v in new[] { edge, edge - ZMath.Epsilon, edge + ZMath.Epsilon })
        {
            yield return v;
            yield return MathF.BitDecrement(v);
            yield return MathF.BitIncrement(v);
        }
    }

    private static float[] BandEdges() =>
        AnimationConfig.nonTurnAnimationConfig.Concat(AnimationConfig.defenseAnimationConfig).Concat(AnimationConfig.turnAnimationConfig)
            .SelectMany(r => new[] { r.speedMin, r.speedMax }).Distinct().SelectMany(AroundEdge).Append(0.5f).Append(20f).ToArray();

    [Fact]
    public void TurnLookupByCosine_InEveryCell_AnswersTheSlotAndAngleOfTheRowTheLookupByTheAnglesFinds()
    {
        // Toward and move angles a few floats either side of every window edge of the turns (by cosine, as the move
        // holds them), on both sides, with the zero, the half turns and angles that are no number: every pair of cells,
        // those of no turn too, gives the slot and the angle of the row the lookup by the angles finds.
        var rows = AnimationConfig.turnAnimationConfig;
        var method = typeof(AnimationConfig).GetMethod("GetTurnSlot", BindingFlags.NonPublic | BindingFlags.Static)!;
        SignedAngle[] around(IEnumerable<float> edges) => edges.Append(0f).Append(3.1415927f).Distinct()
            .SelectMany(e => new[] { e, -e })
            .SelectMany(e => Enumerable.Range(-3, 7).Select(d => e + d * 2e-7f))
            .Select(a => SignedAngle.OfCosine(MathF.Cos(a), a < 0f))
            .Append(SignedAngle.OfCosine(float.NaN, false)).Append(SignedAngle.OfCosine(float.NaN, true)).ToArray();
        var towards = around(rows.SelectMany(r => new[] { r.towardAngleMin, r.towardAngleMax }));
        var moves = around(rows.SelectMany(r => new[] { r.moveAngleMin, r.moveAngleMax }));
        var found = new HashSet<string>();
        int none = 0;
        foreach (var t in towards)
            foreach (var g in moves)
            {
                var expected = AnimationConfig.GetTurnAnimationConfig(t.Value, g.Value);
                var args = new object?[] { t, g, null };
                int slot = (int)method.Invoke(null, args)!;
                float angle = (float)args[2]!;
                string at = $"toward {t.Cos:R} {t.Negative}, move {g.Cos:R} {g.Negative}";
                Assert.True(ReferenceEquals(expected, AnimationConfig.GetTurnAnimationConfig(t, g)), at);
                Assert.True(slot == (expected is null ? -1 : Array.IndexOf(SlotNames(), expected.name)), $"{at}: slot {slot} for {expected?.name}");
                Assert.True(BitConverter.SingleToInt32Bits(angle) == BitConverter.SingleToInt32Bits(expected?.angle ?? 0f), $"{at}: angle {angle:R}");
                if (expected is null)
                    none++;
                else
                    found.Add(expected.name);
            }
        // Every row is found but those whose windows repeat an earlier row's (that one is found first).
        int own = rows.Where((r, i) => !rows.Take(i).Any(e => e.towardAngleMin == r.towardAngleMin && e.towardAngleMax == r.towardAngleMax
            && e.moveAngleMin == r.moveAngleMin && e.moveAngleMax == r.moveAngleMax)).Count();
        Assert.True(found.Count == own && own >= 6 && none > 0, $"{found.Count} of {own} turns found, {none} pairs of none");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RunLookupByCosine_InEveryCell_AnswersAndDrawsAsTheLookupByTheAngle(bool defend)
    {
        // Angles a few floats either side of every move window edge (as the move holds them, by cosine) and speeds at
        // every band edge: every cell of the grid, single rows and rows drawn among, the later ones too.
        var rows = AnimationConfig.nonTurnAnimationConfig.Concat(AnimationConfig.defenseAnimationConfig).ToArray();
        var angles = rows.SelectMany(r => new[] { r.moveAngleMin, r.moveAngleMax }).Append(0f).Append(3.1415927f).Append(-3.1415927f).Distinct()
            .SelectMany(e => Enumerable.Range(-3, 7).Select(d => e + d * 2e-7f))
            .Select(a => SignedAngle.OfCosine(MathF.Cos(a), a < 0f)).ToArray();
        var speeds = BandEdges();
        var laterRows = new HashSet<TurnAnimationData>();
        int seed = 0;
        foreach (var angle in angles)
            foreach (float speed in speeds)
            {
                ZMath.setSeed(++seed);
                var expected = AnimationConfig.GetNoTurnAnimationConfig(angle.Value, speed, MovePriority.speed, defend);
                long drawn = ZMath.random0.seed;
                ZMath.setSeed(seed);
                var found = AnimationConfig.GetNoTurnAnimationConfig(angle, speed, MovePriority.speed, defend);
                Assert.True(ReferenceEquals(expected, found), $"cosine {angle.Cos:R} {angle.Negative}, speed {speed:R}");
                Assert.Equal(drawn, ZMath.random0.seed);
                var exact = rows.Where(r => within(angle.Value, r) && ZMath.cmpf(speed, r.speedMin) >= 0 && ZMath.cmpf(speed, r.speedMax) <= 0).ToArray();
                if (found is not null && exact.Length > 1 && !ReferenceEquals(found, exact[0]))
                    laterRows.Add(found);
            }
        Assert.True(laterRows.Count >= (defend ? 3 : 10), $"{laterRows.Count} rows drawn after the first of their cell");

        static bool within(float a, TurnAnimationData r) => ZMath.cmpf(a, r.moveAngleMin) >= 0 && ZMath.cmpf(a, r.moveAngleMax) <= 0;
    }

    [Theory]
    [InlineData(MovePriority.speed, false)]
    [InlineData(MovePriority.toward, false)]
    [InlineData(MovePriority.speed, true)]
    [InlineData(MovePriority.toward, true)]
    public void NearestBandPickByCosine_AnswersAsThePickByTheAngle(MovePriority priority, bool defend)
    {
        // Where no row fits the angle and the speed exactly, the lookup by cosine reads the rows of the nearest-band
        // picks from its own table: angles either side of every move window edge (wrapping ones too) and anywhere,
        // speeds at every band edge, between the bands and beyond them, give what the pick by the angle gives.
        const float TwoPi = 6.2831855f;
        var rows = AnimationConfig.nonTurnAnimationConfig.Concat(AnimationConfig.defenseAnimationConfig).ToArray();
        var random = new System.Random(11);
        var angles = rows.SelectMany(r => new[] { r.moveAngleMin, r.moveAngleMax }).Append(0f).Append(3.1415927f).Distinct()
            .SelectMany(e => new[] { e, -e, e - TwoPi, e + TwoPi })
            .SelectMany(e => Enumerable.Range(-3, 7).Select(d => e + d * 2e-7f))
            .Concat(Enumerable.Range(0, 200).Select(_ => (float)(random.NextDouble() * 6.4 - 3.2)))
            .Select(a => SignedAngle.OfCosine(MathF.Cos(a), a < 0f)).ToArray();
        var speeds = BandEdges().Concat(Enumerable.Range(0, 40).Select(_ => (float)(random.NextDouble() * 14.0 - 1.0)))
            .Concat([0f, -0f, -3f, 10.5f, 11f, 1e30f, float.PositiveInfinity, float.NegativeInfinity]).ToArray();
        int nearest = 0, amongSeveral = 0, none = 0;
        foreach (var angle in angles)
            foreach (float speed in speeds)
            {
                float a = angle.Value;
                var exact = rows.Where(r => ZMath.cmpf(a, r.moveAngleMin) >= 0 && ZMath.cmpf(a, r.moveAngleMax) <= 0
                    && ZMath.cmpf(speed, r.speedMin) >= 0 && ZMath.cmpf(speed, r.speedMax) <= 0);
                if (exact.Any())
                    continue;
                nearest++;
                ZMath.setSeed(5);
                var expected = AnimationConfig.GetNoTurnAnimationConfig(a, speed, priority, defend);
                long drawn = ZMath.random0.seed;
                ZMath.setSeed(5);
                var found = AnimationConfig.GetNoTurnAnimationConfig(angle, speed, priority, defend);
                Assert.True(ReferenceEquals(expected, found), $"cosine {angle.Cos:R} {angle.Negative}, speed {speed:R}: {expected?.name} and {found?.name}");
                Assert.Equal(drawn, ZMath.random0.seed);
                if (expected is null)
                    none++;
                else if (priority == MovePriority.speed
                    ? AnimationConfig.nonTurnAnimationConfig.Count(r => ZMath.cmpf(speed, r.speedMin) >= 0 && ZMath.cmpf(speed, r.speedMax) <= 0) > 1
                    : AnimationConfig.nonTurnAnimationConfig.Count(r => Animations.isInAngleRange(r.moveAngleMin, r.moveAngleMax, a)) > 1)
                    amongSeveral++;
            }
        Assert.True(nearest > 5_000 && amongSeveral > 1_000 && none > 0, $"{nearest} nearest-band picks, {amongSeveral} among several rows, {none} of none");
    }

    [Fact]
    public void TheSlotsClips_AreTheTablesClipsOfTheirNames_AsTheTableChanges()
    {
        // The move reads a slot's entry and its clip in one place: the entry of its name, and the clip the table holds
        // under that name now, after a clip is set anew and after the whole table is replaced too.
        var keyedProperty = typeof(RawConfig).GetProperty("KeyedClips", BindingFlags.NonPublic | BindingFlags.Static)!;
        var clipOf = typeof(RawConfig).GetMethod("ClipOf", BindingFlags.NonPublic | BindingFlags.Static)!;
        Array Keyed() => (Array)keyedProperty.GetValue(null)!;
        RawData? ClipOf(Array keyed, int slot) => (RawData?)clipOf.Invoke(null, [keyed.GetValue(slot), slot]);
        static object Row(object keyed) => keyed.GetType().GetField("row")!.GetValue(keyed)!;

        LoadClips();
        var names = SlotNames();
        var entries = SlotEntries();
        var keyed = Keyed();
        Assert.Equal(names.Length, keyed.Length);
        for (int slot = 0; slot < names.Length; slot++)
        {
            Assert.Equal(entries[slot], Row(keyed.GetValue(slot)!));
            Assert.NotNull(ClipOf(keyed, slot));
            Assert.Same(RawConfig.GetRawDataByName(names[slot]), ClipOf(keyed, slot));
        }

        int run = Array.IndexOf(names, "X_J001_4");
        var table = RawConfig.GetRawDataByName(names[run])!;
        var longer = table.Clone();
        RawConfig.SetClip(names[run], longer);
        try
        {
            Assert.Same(longer, ClipOf(Keyed(), run));
            Assert.Same(RawConfig.GetRawDataByName(names[0]), ClipOf(Keyed(), 0));
        }
        finally
        {
            RawConfig.SetClip(names[run], table);
        }
        Assert.Same(table, ClipOf(Keyed(), run));

        // A table replaced: the entries read before it find its clips, and none for a name it lacks.
        var before = Keyed();
        var replaced = new Dictionary<string, RawData> { [names[run]] = longer };
        var loaded = RawConfig.Parts;
        RawConfig.Parts = replaced;
        try
        {
            Assert.Same(longer, ClipOf(before, run));
            Assert.Null(ClipOf(before, 0));
            Assert.Equal(entries[0], Row(Keyed().GetValue(0)!));
        }
        finally
        {
            RawConfig.Parts = loaded;
        }
        Assert.Same(table, ClipOf(before, run));
    }

    [Fact]
    public void TheRunningClipGoesOn_ByTheEntries_AsByTheNames()
    {
        // Running: a record of every clip of the table. Next: the entry of every name pushed by name, and of every
        // clip (the standing ones are pushed so). At every band edge: of one kind with the speed in the running
        // row's band (a speed animation of the two names), or both standing.
        LoadClips();
        var p = NewPlayer();
        var clips = RawConfig.Parts.Values.OrderBy(c => c.name, StringComparer.Ordinal).ToList();
        var keyed = SlotNames();
        var running = new List<(string Name, object Entry)>();
        // The clips of the names pushed by name, the standing ones and a few others.
        foreach (var clip in clips.Where(c => keyed.Contains(c.name) || Animations.isStayAnimationName(c.name)).Concat(clips.Take(10)))
        {
            var record = p.pushAnimation(clip, false, Vector2.zero, false, false);
            running.Add((clip.name, FreshEntry(record)));
            p.animationQueueClear();
        }
        var next = keyed.Zip(SlotEntries(), (n, e) => (Name: n, Entry: e)).Concat(running.Where(r => Animations.isStayAnimationName(r.Name))).ToArray();
        Assert.Contains(running, r => Animations.isStayAnimationName(r.Name));
        var speeds = BandEdges();
        int kept = 0, standing = 0;
        foreach (var r in running)
            foreach (var n in next)
                foreach (float s in speeds)
                {
                    bool stand = Animations.isStayAnimationName(r.Name) && Animations.isStayAnimationName(n.Name);
                    bool expected = p.IsSpeedAnimation(r.Name, n.Name, s) || stand;
                    Assert.True(expected == Keeps(r.Entry, n.Entry, s), $"{r.Name} into {n.Name} at {s:R}");
                    if (expected) kept++;
                    if (stand) standing++;
                }
        Assert.True(kept > 10_000 && standing > 100, $"{kept} kept, {standing} of them standing");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEntryKeptAtAPush_IsTheOneWorkedOutFromTheClip(bool defend)
    {
        // Wishes of every kind, slow and fast, turning and not, for an attacker and a defender: after each tick the
        // current record's entry, kept when the move pushed it, answers as the entry worked out from its clip would.
        LoadClips();
        var m = new Match();
        var p = NewPlayer(m);
        if (defend)
            m.playerTeam.role = "Defend";
        var clock = new ClipClock(m, 100);
        clock.Players.Add(p);
        var random = new System.Random(7);
        var seen = new HashSet<string>();
        for (int i = 0; i < 3000; i++)
        {
            var target = p.Position + new Vector2((float)(random.NextDouble() * 20 - 10), (float)(random.NextDouble() * 20 - 10));
            var toward = random.Next(3) == 0 ? Vector2.zero : new Vector2((float)(random.NextDouble() * 2 - 1), (float)(random.NextDouble() * 2 - 1));
            float speed = random.Next(4) switch { 0 => 0f, 1 => (float)random.NextDouble(), _ => (float)(random.NextDouble() * 11) };
            var priority = random.Next(2) == 0 ? MovePriority.speed : MovePriority.toward;
            clock.Step(() => p.moveTo(target, toward, speed, FocusType.no, priority));
            var record = p.currentAnimation;
            if (record is null || !(bool)RecordEntryKnown.GetValue(record)!)
                continue;
            var kept = RecordEntry.GetValue(record)!;
            var fresh = FreshEntry(record);
            seen.Add(record.animationInfo.name);
            // What the test on entries reads: the kind of the name's row and whether it stands, and the band where
            // there is a row.
            Assert.True(field(kept, "keyRowType").Equals(field(fresh, "keyRowType")) && field(kept, "stands").Equals(field(fresh, "stands")),
                record.animationInfo.name);
            if ((sbyte)field(fresh, "keyRowType") >= 0)
                Assert.True(field(kept, "speedMin").Equals(field(fresh, "speedMin")) && field(kept, "speedMax").Equals(field(fresh, "speedMax")),
                    record.animationInfo.name);
        }
        Assert.True(seen.Count > 15, $"{seen.Count} clips pushed: {string.Join(", ", seen)}");

        static object field(object entry, string name) => EntryType.GetField(name)!.GetValue(entry)!;
    }
}
