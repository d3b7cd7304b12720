/*
 * Gives the tests round texts, a scripted calculator, recording views and a rig that wires them to
 * a stadium. Rig hands the stadium a RecordingCalculator, puts one listener on every event type
 * and, if asked, registers a factory for the recording views; PlayTo then drives playback. Views
 * and listener write into the same Journal, so a test can check the order of calls across them.
 * The calculator needs round 0 before any other round, and its EventsOf and ActionsOf must be set
 * before the rounds they should fill are rendered.
 */
using System.Globalization;
using System.Text;

namespace Pelko.Tests;

/// <summary>Round texts built in code: a set-up round with two 4-4-2 line-ups and plain open-play rounds.</summary>
internal static class Rounds
{
    /// <summary>
    /// Eleven values for the field "ps", one per starter and indexed by the loop counter in
    /// Players, so a line-up without the bench flag cannot be longer than eleven.
    /// </summary>
    public static readonly int[] Slots = { 2, 10, 11, 13, 14, 30, 31, 33, 34, 51, 53 };

    /// <summary>
    /// Ids are the prefix plus a running number. Players("h", 12, 2, true) gives h12 with ps 60 and
    /// h13 with ps 61; without the bench flag ps comes from Slots.
    /// </summary>
    public static string Players(string prefix, int first, int count, bool bench)
    {
        var sb = new StringBuilder("[");
        for (int i = 0; i < count; i++)
        {
            if (i > 0) sb.Append(',');
            int n = first + i;
            int ps = bench ? 60 + i : Slots[i];
            sb.Append($"{{\"id\":\"{prefix}{n}\",\"n\":{n},\"ps\":{ps},\"c\":0,\"h\":0,\"st\":1}}");
        }
        return sb.Append(']').ToString();
    }

    public static string Team(string prefix) =>
        $"{{\"of\":{Players(prefix, 1, 11, false)},\"sb\":{Players(prefix, 12, 2, true)},\"ta\":[[3],[2,1],[0]],\"sc\":[3,3]}}";

    /// <summary>
    /// Index 0 marks this object as the set-up round for RecordingCalculator. The floats pass
    /// through F so the text stays valid JSON under any culture.
    /// </summary>
    public static string SetUpObject(int seed = 42, float ct = -1f, float rt = 15f, float rd = 300f) =>
        "{\"ri\":0,\"id\":7,\"mty\":1,\"mc\":{\"mp\":1,\"rt\":" + F(rt) + ",\"rd\":" + F(rd) + ",\"rs\":" + seed + "},"
        + "\"ct\":" + F(ct) + ",\"h\":" + Team("h") + ",\"a\":" + Team("a")
        + ",\"d\":{\"h\":[[\"h1\",\"h2\"],[\"h9\"]],\"a\":[[\"a1\"]]}}";

    /// <summary>
    /// The last round differs from the others in e and ft. The second home figure in ts repeats the
    /// round index, so a test can tell which round a statistic came from. The extra text goes in
    /// raw before the closing brace and must bring its own leading comma.
    /// </summary>
    public static string PlayObject(int ri, bool last = false, int attacker = 1, string extra = "") =>
        "{\"ri\":" + ri + ",\"rt\":0,\"at\":0,\"t\":" + attacker + ",\"e\":" + (last ? 1 : 0) + ",\"ft\":" + (last ? 6 : 0)
        + ",\"ts\":{\"h\":[0.55," + ri + "],\"a\":[0.45,0]},\"ps\":{\"h\":[[\"h1\",90.5,\"1\",0,6.5]],\"a\":[]}"
        + ",\"fw\":2,\"as\":0,\"st\":{\"a\":[31,51],\"d\":[22,3]}" + extra + "}";

    public static string Text(params string[] objects) => "[" + string.Join(",", objects) + "]";

    /// <summary>
    /// Match(3) gives the set-up and rounds 1 to 3, with round 3 marked last. Match(0) gives the
    /// set-up alone, so no round carries the last mark.
    /// </summary>
    public static string Match(int lastRound, int seed = 42) =>
        Text(new[] { SetUpObject(seed) }.Concat(Enumerable.Range(1, lastRound).Select(r => PlayObject(r, r == lastRound))).ToArray());

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}

/// <summary>A stand-in for the round calculator: sets the match up from round 0 and gives every later round a
/// period of 10 timeline seconds holding the events a test asks for, recording the order it is called in.</summary>
internal sealed class RecordingCalculator : IRoundCalculator
{
    private readonly Match match;
    /// <summary>
    /// Timeline second at which the latest rendered play round ends. The set-up round leaves it at
    /// 0.
    /// </summary>
    private float clock;

    public readonly List<int> Rendered = new();
    /// <summary>
    /// Receives the round and its start second. Times in the returned events should be built from
    /// that start, since round 2 of a match played in order begins at 10, not 0.
    /// </summary>
    public Func<RoundData, float, IEnumerable<Event>>? EventsOf;
    public Func<RoundData, float, IEnumerable<Event>>? ActionsOf;
    /// <summary>
    /// Index of the round that should throw; -1 matches none.
    /// </summary>
    public int FailAt = -1;
    public const float RoundLength = 10f;

    public RecordingCalculator(Match match) => this.match = match;

    /// <summary>
    /// Returns true once the round marked last has been rendered, and false for the set-up round
    /// whatever its marks.
    /// </summary>
    public bool Render(RoundData round)
    {
        // Thrown before anything is recorded, so a failed round is missing from Rendered and does
        // not move the clock.
        if (round.roundIndex == FailAt) throw new InvalidOperationException("no stance fits the round");
        Rendered.Add(round.roundIndex);
        if (round.roundIndex == 0)
        {
            match.SetInitData(round);
            match.InitMatch();
            match.InitTimeRate();
            // Play rounds use match.Ball without a null check, which is why round 0 has to come
            // first.
            match.Ball = new Ball(match, new Ground());
            match.SetRandomSeed(round.matchConfig.randomSeed);
            if (round.homeDuty != null) match.HomeDuty.Add(0f, round.homeDuty);
            if (round.awayDuty != null) match.AwayDuty.Add(0f, round.awayDuty);
            return false;
        }

        float start = clock;
        float end = start + RoundLength;
        // The timer gets its entry with round 1 alone; the later rounds run on from it.
        if (round.roundIndex == 1) match.Timer.AddTime(start, 0f, true);
        var events = new SortableList<Event>(round.roundIndex, end);
        // An unset delegate, or one that returns null, counts as no events.
        foreach (Event e in EventsOf?.Invoke(round, start) ?? Array.Empty<Event>()) events.Add(e);
        var actions = new SortableList<Event>(round.roundIndex, end);
        foreach (Event e in ActionsOf?.Invoke(round, start) ?? Array.Empty<Event>()) actions.Add(e);
        // Both periods are added even when empty, so the event list and the action list gain one
        // period per play round.
        match.AddPeriod(events);
        match.ActionList.AddPeriod(actions);

        var ballCommands = new CommandList(round.roundIndex, end);
        ballCommands.Add(new Command(start, new CVector3(55f, 37.5f, 0f), new CVector3(1f, 0f, 0f)));
        match.Ball!.AddPeriod(ballCommands);
        foreach (Team team in new[] { match.Home, match.Away })
        {
            foreach (Player player in team.RegisteredPlayers)
            {
                var commands = new CommandList(round.roundIndex, end);
                // The x position carries the round index, 11 in round 1 and 12 in round 2, so a
                // position read during playback tells which round's command is in force.
                var command = new Command(start, new CVector3(10f + round.roundIndex, 20f, 0f), new CVector3())
                {
                    actionType = ActionType.Stop,
                    face = new CVector3(1f, 0f, 0f),
                    turnTo = new CVector3(1f, 0f, 0f),
                };
                commands.Add(command);
                player.AddPeriod(commands);
            }
        }
        // Statistics are stored under the end of the round, unlike the duties, which are stored at
        // 0. A round that lacks a figure adds no entry.
        if (round.homeStatistics != null) match.HomeStatistics.Add(end, round.homeStatistics);
        if (round.awayStatistics != null) match.AwayStatistics.Add(end, round.awayStatistics);
        if (round.homePlayersStatistics != null) match.HomePlayersStatistics.Add(end, round.homePlayersStatistics);
        if (round.awayPlayersStatistics != null) match.AwayPlayersStatistics.Add(end, round.awayPlayersStatistics);
        // Advanced last, so start and end above still describe this round and the next one begins
        // where it stops.
        clock = end;
        return round.lastRound;
    }
}

/// <summary>A shared record of what the views and listeners were told, in order.</summary>
internal sealed class Journal
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
}

internal sealed class RecordingPlayerView : PlayerModel
{
    private readonly Journal journal;
    public RecordingPlayerView(Journal journal) => this.journal = journal;
    /// <summary>
    /// Looked up on each call, so a view that has no player yet writes "?" instead of throwing.
    /// </summary>
    private string Id => Player?.PlayerData.PlayerID ?? "?";
    public override void Init() => journal.Add("init " + Id);
    public override void Display() => journal.Add("display " + Id);
    public override void Idle() => journal.Add("idle " + Id);
    /// <summary>
    /// Writes no line, so the number of updates cannot be read from the journal.
    /// </summary>
    public override void Update() { }
    public override void Destroy() => journal.Add("destroy " + Id);
    public override void Skill(string skillId) => journal.Add($"skill {Id} {skillId}");
    public override void Shine(int shine, int color) => journal.Add($"shine {Id} {shine} {color}");
    /// <summary>
    /// Invariant formatting keeps the decimal point, so expected lines hold under any culture. The
    /// first three elements of ballPoint are read; a shorter array would throw.
    /// </summary>
    public override void Pass(PassTypeEnum type, float deltaTime, float[] ballPoint, float[] ballSpeed, float actionFinDeltaTime,
        float[] actionFinPos, float[] actionFinFace, float[] actionFinSpeed) =>
        journal.Add(FormattableString.Invariant($"pass {Id} {deltaTime} {ballPoint[0]},{ballPoint[1]},{ballPoint[2]}"));
    public override void Shoot(float deltaTime, float[] ballPoint, float[] ballSpeed, float actionFinDeltaTime,
        float[] actionFinPos, float[] actionFinFace, float[] actionFinSpeed) => journal.Add("shoot " + Id);
    public override void Save(float deltaTime, float[] ballPoint, float[] ballSpeed) => journal.Add("save " + Id);
    public override void Snap(float deltaTime, float[] endPoint) => journal.Add("snap " + Id);
    public override void Dribbling(float deltaTime, float[] ballPoint, float[] ballSpeed) =>
        journal.Add(FormattableString.Invariant($"dribble {Id} {deltaTime} {ballPoint[0]},{ballPoint[1]},{ballPoint[2]}"));
    /// <summary>
    /// Rounds to at most four decimals and drops trailing zeros: 1.570796 is written 1.5708 and 0.5
    /// stays 0.5.
    /// </summary>
    public override void Turn(float theta, float time, bool left) =>
        journal.Add(FormattableString.Invariant($"turn {Id} {theta:0.####} {time:0.####} {left}"));
}

internal sealed class RecordingBallView : BallModel
{
    private readonly Journal journal;
    public RecordingBallView(Journal journal) => this.journal = journal;
    public override void Init() => journal.Add("init ball");
    public override void Display() => journal.Add("display ball");
    public override void Idle() => journal.Add("idle ball");
    public override void Update() { }
    public override void Destroy() => journal.Add("destroy ball");
}

internal sealed class RecordingFactory : EntityFactory
{
    private readonly Journal journal;
    /// <summary>
    /// Counts the player views handed out; ball views are not included.
    /// </summary>
    public int PlayerViews;
    public RecordingFactory(Journal journal) => this.journal = journal;
    public PlayerModel CreateAPlayerModel()
    {
        PlayerViews++;
        return new RecordingPlayerView(journal);
    }
    public BallModel CreateABallModel() => new RecordingBallView(journal);
}

internal sealed class RecordingListener : MatchListener
{
    private readonly Journal journal;
    /// <summary>
    /// Keeps the arguments themselves for exact checks, while the journal line holds just their
    /// type, or "-" when there are none.
    /// </summary>
    public readonly List<(EventType key, EventArgs? args)> Heard = new();
    public RecordingListener(Journal journal) => this.journal = journal;
    public void Notify(EventType eventType, EventArgs? args)
    {
        Heard.Add((eventType, args));
        journal.Add($"heard {eventType} {(args == null ? "-" : args.type.ToString())}");
    }
}

/// <summary>A stadium with the recording calculator, factory and one listener on every event type.</summary>
internal sealed class Rig
{
    public readonly Journal Journal = new();
    public readonly Stadium Stadium;
    /// <summary>
    /// Filled in by the callback given to the stadium, so it refers to the calculator of the latest
    /// match for which that callback ran. Being assigned inside a lambda, it cannot be readonly.
    /// </summary>
    public RecordingCalculator Calculator = null!;
    public readonly RecordingFactory Factory;
    public readonly RecordingListener Listener;

    public Rig(bool withViews = true)
    {
        Stadium = new Stadium(CalculationMode.SingleThread, m => Calculator = new RecordingCalculator(m));
        Factory = new RecordingFactory(Journal);
        Listener = new RecordingListener(Journal);
        // Covers each value of the enum, so a new event type is heard without a change here.
        foreach (EventType type in Enum.GetValues<EventType>()) Stadium.AddListener(type, Listener);
        if (withViews)
        {
            // The factory is registered under a name and then chosen by that same name; the two
            // strings must match.
            Stadium.AddEntityFactory("RavoFactory", Factory);
            Stadium.SetEntityFactory("RavoFactory");
        }
    }

    /// <summary>
    /// Read from the stadium on each use, so a match it replaces is not held on to here.
    /// </summary>
    public Match Match => Stadium.Match;

    /// <summary>Steps playback by 1/60 s until the timeline reaches the time or stops advancing.</summary>
    public void PlayTo(float timelineTime)
    {
        // The bound of 100000 steps, about 1667 seconds of stepping, keeps a stuck timeline from
        // hanging the test run. The method does not report whether the time was reached, so a
        // caller that depends on it should check CurrentTime.
        for (int i = 0; i < 100000 && Match.CurrentTime < timelineTime; i++)
        {
            float before = Match.CurrentTime;
            Stadium.Step(1f / 60f);
            Stadium.Update();
            // A step that does not move the time means playback has stopped, unless a time change
            // is still being carried out; then the loop keeps stepping.
            if (Match.CurrentTime == before && !Match.SettingTime) return;
        }
    }
}

/// <summary>Runs a block under a culture that writes decimals with a comma.</summary>
internal sealed class CommaCulture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the old culture is stored before it
    /// is replaced. Use the class in a using statement, so that a failing assertion restores it
    /// too.
    /// </summary>
    private readonly CultureInfo saved = CultureInfo.CurrentCulture;
    public CommaCulture() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");
    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
