using Platform;
using Vantor.Engine;

namespace ContentGen;

/// <summary>
/// The clip table of the match engine: every locomotion row, every action family the players' decisions ask
/// for by tag, the clips looked up by name, the two end poses and the follow-up tables.
/// </summary>
/// <remarks>
/// Speeds follow the movement configuration: runs of 1 to 10 m/s inside each row's band, dribbles at
/// 4 to 7.5 m/s, kicks with the ball met in front of the kicking foot, and saves whose touch lies at the
/// height and side distance their row in the keeper's table is chosen for.
/// </remarks>
internal sealed class ClipCatalog
{
    private const float Pi = MathF.PI;

    public readonly OrderedDictionary<string, RawData> Clips = new();
    public readonly OrderedDictionary<string, List<string>> Tags = new();
    public readonly OrderedDictionary<string, OrderedDictionary<string, List<string>>> Poses = new();
    public readonly OrderedDictionary<string, List<string>> Next = new();

    // The four windows a kick can send the ball in, as signed angles from the facing.
    private static readonly (string Code, float Start, float End)[] KickWindows =
    {
        ("F", -Pi / 4, Pi / 4), ("L", Pi / 4, 3 * Pi / 4), ("R", -3 * Pi / 4, -Pi / 4), ("B", 3 * Pi / 4, -3 * Pi / 4),
    };

    public static ClipCatalog Build()
    {
        var c = new ClipCatalog();
        c.AddLocomotion();
        c.AddStands();
        c.AddKicks();
        c.AddShots();
        c.AddReceptions();
        c.AddDribbles();
        c.AddBreakThroughs();
        c.AddDefending();
        c.AddGoalkeeping();
        c.AddPosesAndFollowUps();
        return c;
    }

    private void Add(RawData clip, params string[] tags)
    {
        Clips.Add(clip.name!, clip);
        foreach (var tag in tags)
            TagList(tag).Add(clip.name!);
    }

    private List<string> TagList(string tag)
    {
        if (!Tags.TryGetValue(tag, out var list))
            Tags.Add(tag, list = new List<string>());
        return list;
    }

    private static string N(string prefix, int index) => prefix + index.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    // ---- locomotion: the automatic-motion rows; root motion at the middle of each speed band ----

    private void AddLocomotion()
    {
        (string Name, float Angle, float Turn)[] turns =
        {
            ("X_J002", -Pi / 4, -Pi / 2), ("X_J002_1", -Pi / 2, -Pi / 2), ("X_J003", Pi / 8, Pi / 2), ("X_J003_1", Pi / 2, Pi / 2),
            ("X_J004", 0, -Pi), ("X_J004_1", 0, -Pi), ("X_J005", 0, Pi), ("X_J005_1", 0, Pi),
        };
        foreach (var (name, angle, turn) in turns)
            Add(new ClipBuilder(name).Frames(MathF.Abs(turn) > 2 ? 8 : 6).Travel(2f, angle).Turn(turn, 1, 4).Build());

        (string Name, float Min, float Max, float Angle)[] runs =
        {
            ("X_J001", 4, 5, 0), ("X_J001_1", 7.5f, 9, 0), ("X_J001_2", 3, 4, 0), ("X_J001_3", 9, 10, 0), ("X_J001_4", 5, 6, 0),
            ("X_J001_5", 6.5f, 8, 0), ("X_J001_6", 7.5f, 9, 0), ("X_J001_7", 5, 6.5f, 0), ("X_J001_8", 8, 9, 0),
            ("X_J006", 1, 2.5f, -Pi / 2), ("X_J006_1", 2, 4, -Pi / 2), ("X_J006_2", 4, 5, -3 * Pi / 8), ("X_J006_3", 2.5f, 4, -Pi / 2), ("X_J006_4", 4, 5, -3 * Pi / 8),
            ("X_J007", 1, 2.5f, Pi / 2), ("X_J007_1", 2, 4, Pi / 2), ("X_J007_2", 4, 5, 3 * Pi / 8), ("X_J007_3", 2.5f, 4, Pi / 2), ("X_J007_4", 4, 5, 3 * Pi / 8),
            ("X_J008", 2, 4, -Pi / 2), ("X_J008_1", 3, 4.5f, -Pi / 2), ("X_J008_2", 3.5f, 5.5f, -Pi / 2),
            ("X_J009", 2, 4, Pi / 2), ("X_J009_1", 3, 4.5f, Pi / 2), ("X_J009_2", 3.5f, 5.5f, Pi / 2),
            ("X_J010", 2, 3.5f, -0.7f * Pi), ("X_J010_1", 1.5f, 3, -0.7f * Pi), ("X_J010_2", 3, 4.5f, -0.7f * Pi), ("X_J010_3", 4, 5.5f, -0.7f * Pi),
            ("X_J011", 2, 3.5f, 0.7f * Pi), ("X_J011_1", 1.5f, 3, 0.7f * Pi), ("X_J011_2", 3, 4.5f, 0.7f * Pi), ("X_J011_3", 4, 5.5f, 0.7f * Pi),
            ("X_J017", 1, 2.5f, Pi), ("X_J018", 3, 4, Pi), ("X_J019", 3.5f, 5.5f, Pi), ("X_J036", 1, 2, Pi), ("X_J039", 2.5f, 4, Pi),
            ("X_J040", 2, 3, 0), ("X_J041", 1, 2, 0), ("X_J042", 2, 4, -Pi / 2), ("X_J042_1", 2, 4, Pi / 2),
            ("X_J043", 3, 4, 3 * Pi / 8), ("X_J043_1", 3, 4, -3 * Pi / 8), ("X_J044", 4, 5, -3 * Pi / 8), ("X_J044_1", 4, 5, 3 * Pi / 8),
            // defensive shuffles
            ("X_J045", 1, 2, 0), ("X_J046", 1.5f, 2.5f, 0), ("X_J047", 2.5f, 3.5f, 0), ("X_J048", 2.5f, 4, 0),
        };
        foreach (var (name, min, max, angle) in runs)
            Add(new ClipBuilder(name).Frames(10).Travel((min + max) / 2, angle).Overlap(3).Build());

        Add(new ClipBuilder("M_D001").Frames(6).Speed(new Vector2(0, 1f), new Vector2(0, 3f)).Build());
        Add(new ClipBuilder("M_D002").Frames(6).Speed(new Vector2(0, 5f), new Vector2(0, 0.5f)).Build());
        Add(new ClipBuilder("M3_1").Frames(8).Speed(new Vector2(0, 6f), new Vector2(0, 0f)).Build());
    }

    // ---- stands: the "Stay" names are the ones the stand test recognises ("Y05", "M3_5") ----

    private void AddStands()
    {
        Add(new ClipBuilder("Y05").Frames(10).Build(), "Stay");
        Add(new ClipBuilder("Y05_1").Frames(12).Build(), "Stay");
        Add(new ClipBuilder("Y05_2").Frames(15).Build(), "Stay");
        Add(new ClipBuilder("M3_5").Frames(10).Build(), "Stay");
        Add(new ClipBuilder("Y01").Frames(15).Build(), "OpeningStand");
        Add(new ClipBuilder("Y01_1").Frames(20).Build(), "OpeningStand");
        Add(new ClipBuilder("Y01_2").Frames(12).Turn(Pi / 6).Build(), "OpeningStand");
        Add(new ClipBuilder("Y02").Frames(10).Speed(0, -0.3f).Build());
        Add(new ClipBuilder("M1_2").Frames(8).Speed(0, 0.5f).Build());
        Add(new ClipBuilder("Y03").Frames(20).Build(), "CornerStay");
        Add(new ClipBuilder("Y03_1").Frames(20).Speed(0.2f, 0).Build(), "CornerStay");
        Add(new ClipBuilder("Y04").Frames(20).Build(), "CornerStayDef");
        Add(new ClipBuilder("Y04_1").Frames(20).Speed(-0.2f, 0).Build(), "CornerStayDef");
        Add(new ClipBuilder("Y06").Frames(10).Speed(0, 0.8f).Build(), "Wall");
        Add(new ClipBuilder("Y06_1").Frames(10).Speed(0.3f, 0.6f).Build(), "Wall");
        Add(new ClipBuilder("Y07").Frames(20).Build(), "WallStand");
        Add(new ClipBuilder("Y07_1").Frames(25).Build(), "WallStand");
        Add(new ClipBuilder("Y08").Frames(30).Speed(0, 1.5f).Build(), "StayCelebrate");
        Add(new ClipBuilder("Y08_1").Frames(30).Speed(0.5f, 1.2f).Turn(Pi / 2).Build(), "StayCelebrate");
        Add(new ClipBuilder("Y08_2").Frames(25).Build(), "StayCelebrate");
    }

    // ---- kicks: passes, crosses, set pieces; every kick has windows for every direction and both feet ----

    private void AddKicks()
    {
        // tag, prefix, frames, touch frame, run-up speed, ball height at the kick, windows used.
        // In open play the ball at his feet is struck a fifth to two fifths of a second into the kick, the longer
        // balls after a longer swing; set pieces take a full run-up.
        KickFamily("PassShort", "X_P0", 5, 2, 1.0f, 0.11f, 4);
        KickFamily("PassLong", "X_P1", 7, 3, 1.5f, 0.11f, 4);
        KickFamily("HighPassShort", "X_P2", 6, 3, 1.0f, 0.15f, 4);
        KickFamily("HighPassLong", "X_P3", 8, 4, 2.0f, 0.15f, 4);
        KickFamily("CrossPass", "X_P4", 7, 3, 3.0f, 0.15f, 4);
        // A set-piece taker faces the way the start of his clip's window says, so a set-piece kick sends the ball
        // just off his facing: a corner or wide free kick up to 45 degrees to either side (the second window takes
        // every other direction, so each foot still covers all of them), a shot at goal up to 22.5 degrees.
        KickFamily("CornerPass", "X_K0", 14, 10, 2.5f, 0.11f, CrossWindows);
        KickFamily("WingDirectFreeKick", "X_K1", 14, 10, 2.5f, 0.11f, CrossWindows);
        KickFamily("CenterDirectFreeKick", "X_K2", 15, 11, 2.5f, 0.11f, ShotWindows);
        KickFamily("PenaltyShoot", "X_K3", 15, 11, 3.0f, 0.11f, ShotWindows);
        KickFamily("GoalKick", "R_K3", 14, 10, 2.5f, 0.11f, 3);
        KickFamily("GKLongPass", "R_K2", 12, 7, 1.5f, 0.6f, 3);
        KickFamily("GKLongThrow", "R_K1", 10, 6, 1.0f, 2.0f, 3);
        KickFamily("GKShortThrow", "R_K0", 8, 5, 0.5f, 0.4f, 4);
        KickFamily("ThrowInShort", "X_T0", 10, 7, 0.3f, 2.1f, 3);
        KickFamily("ThrowInLong", "X_T1", 14, 10, 1.5f, 2.2f, 3);
        // The kick-off taker rolls the ball to the partner beside him.
        Add(new ClipBuilder("X_K401").Frames(10).Touch(2, 6).Foot("Right").Out(Pi / 4, 3 * Pi / 4).Build(), "PreKickOff");
        Add(new ClipBuilder("X_K402").Frames(10).Touch(2, 6).Foot("Left").Out(-3 * Pi / 4, -Pi / 4).Build(), "PreKickOff");
        // Adjusting steps before a pass or shot, moving the ball with the player.
        AdjustFamily("ShootAdjust", "X_A0", 2.5f);
        // Shaping to go past the man in front: a side-step with the ball at a jog.
        AdjustFamily("TurnAdjust", "X_A1", 3.0f);
        AdjustFamily("CrossLowAdjust", "X_A2", 3.0f);
        AdjustFamily("MovePassAdjust", "X_A3", 2.5f);
        Add(new ClipBuilder("X_A401").Frames(6).Touch(1, 4).Turn(Pi / 6).Build(), "StayPassAdjust");
        Add(new ClipBuilder("X_A402").Frames(6).Touch(1, 4).Turn(-Pi / 6).Build(), "StayPassAdjust");
    }

    // The set-piece kicks' windows: straight ahead, and the rest of the circle from the other edge on.
    private static readonly (string Code, float Start, float End)[] CrossWindows = { ("F", -Pi / 4, Pi / 4), ("L", Pi / 4, -Pi / 4) };
    private static readonly (string Code, float Start, float End)[] ShotWindows = { ("F", -Pi / 8, Pi / 8), ("L", Pi / 8, -Pi / 8) };

    private void KickFamily(string tag, string prefix, int frames, int touch, float runUp, float height, int windows) =>
        KickFamily(tag, prefix, frames, touch, runUp, height, KickWindows[..windows]);

    private void KickFamily(string tag, string prefix, int frames, int touch, float runUp, float height,
        (string Code, float Start, float End)[] windows)
    {
        int index = 1;
        for (int w = 0; w < windows.Length; w++)
        {
            var (code, start, end) = windows[w];
            foreach (var foot in new[] { "Right", "Left" })
            {
                float side = foot == "Right" ? 0.12f : -0.12f;
                // The body opens slightly towards the side the ball is sent to.
                float turn = code switch { "L" => Pi / 8, "R" => -Pi / 8, "B" => foot == "Right" ? Pi / 4 : -Pi / 4, _ => 0f };
                var offset = new Vector2(side, 0.4f);
                Add(new ClipBuilder(prefix + (index++).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
                    .Frames(frames).Speed(new Vector2(0, runUp), new Vector2(0, 0.3f)).Turn(turn, 1, touch)
                    .Touch(touch, touch).Heights(height, height).Offsets(offset, offset).Foot(foot).Out(start, end)
                    .Curve(code == "F" ? 0 : 1, 0).Build(), tag);
            }
        }
    }

    private void AdjustFamily(string tag, string prefix, float speed)
    {
        (float Angle, float Turn)[] ways = { (0, 0), (Pi / 4, Pi / 4), (-Pi / 4, -Pi / 4), (Pi / 2, Pi / 2), (-Pi / 2, -Pi / 2) };
        int index = 1;
        foreach (var (angle, turn) in ways)
            Add(new ClipBuilder(prefix + (index++).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
                .Frames(7).Travel(speed, angle / 2).Turn(turn).Touch(1, 5).Offsets(new(0.1f, 0.5f), new(0.05f, 0.6f)).Build(), tag);
    }

    // ---- shots ----

    private void AddShots()
    {
        KickFamily("NormalShoot", "X_S0", 7, 3, 2.0f, 0.11f, 4);
        KickFamily("HeavyGunner", "X_S2", 11, 7, 3.0f, 0.15f, 3);
        // One-touch finishes meet a ball that comes from a window of directions and send it towards goal.
        OneTouchFamily("VolleyShoot", "X_S4", 0.9f, 8, 4);
        OneTouchFamily("Header", "X_S5", 2.0f, 8, 4);
        OneTouchFamily("CatchShoot", "X_S6", 0.11f, 9, 5);
    }

    private void OneTouchFamily(string tag, string prefix, float height, int frames, int touch)
    {
        int index = 1;
        foreach (var (_, inStart, inEnd) in KickWindows)
        {
            for (int w = 0; w < 3; w++)
            {
                var (_, outStart, outEnd) = KickWindows[w];
                Add(new ClipBuilder(prefix + (index++).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
                    .Frames(frames).Speed(0, 1.5f).Touch(touch, touch).Heights(height, height)
                    .Offsets(new(0.1f, 0.35f), new(0.1f, 0.35f)).In(inStart, inEnd).Out(outStart, outEnd).Build(), tag);
            }
        }
    }

    // ---- receptions: one clip per window of the incoming ball's direction ----

    private void AddReceptions()
    {
        // tag, prefix, frames, touch, ball height, speed ahead, ends on the move. The first touch comes a fifth of
        // a second after the clip starts (three tenths for a ball out of the air or a step back), and the ball is
        // under control half a second to seven tenths after it.
        ReceiveFamily("StayCatch", "X_C0", 5, 2, 0.11f, 0.3f);
        ReceiveFamily("StayCatchGroundDef", "X_C1", 5, 2, 0.11f, 0.2f);
        ReceiveFamily("StayCatchGroundNoDef", "X_C2", 5, 2, 0.11f, 0.6f);
        ReceiveFamily("StayCatchGroundNoDefFront", "X_C3", 5, 2, 0.11f, 1.5f);
        ReceiveFamily("StayCatchGroundNoDefBack", "X_C4", 6, 3, 0.11f, -0.8f);
        ReceiveFamily("StayCatchHighDef", "X_C5", 7, 3, 1.2f, 0.2f);
        ReceiveFamily("StayCatchHighNoDef", "X_C6", 7, 3, 1.0f, 0.8f);
        ReceiveFamily("MoveCatchGround", "X_C7", 5, 2, 0.11f, 4.5f);
        ReceiveFamily("MoveCatchHigh", "X_C8", 7, 3, 1.1f, 4.0f);
        FirstTimePassFamily("CatchPassGround", "X_C9", 7, 3, 0.11f, 1.0f);
        FirstTimePassFamily("CatchPassHigh", "X_CA", 8, 4, 1.2f, 1.0f);
        ReceiveFamily("Intercept", "X_CB", 5, 2, 0.11f, 3.5f);
        FirstTimePassFamily("InterceptPassHigh", "X_CC", 9, 4, 1.6f, 2.5f);
        // The large stride that takes a ground pass into open space at a run.
        Add(new ClipBuilder("X_H027_6").Frames(10).Speed(new Vector2(0, 5f), new Vector2(0, 6.5f)).Touch(3, 9)
            .Offsets(new(0.1f, 0.6f), new(0.1f, 0.9f)).In(-Pi, Pi).Build(), "LargeStepDribbleCatch");
        Add(new ClipBuilder("X_H027_7").Frames(10).Speed(new Vector2(0, 5f), new Vector2(0, 6f)).Turn(Pi / 8).Touch(3, 9)
            .Offsets(new(-0.1f, 0.6f), new(-0.1f, 0.9f)).In(-Pi, Pi).Build(), "LargeStepDribbleCatch");
    }

    private void ReceiveFamily(string tag, string prefix, int frames, int touch, float height, float speed)
    {
        int index = 1;
        foreach (var (code, start, end) in KickWindows)
        {
            // Taking the ball from the side or behind turns the receiver towards it.
            float turn = code switch { "L" => Pi / 4, "R" => -Pi / 4, "B" => Pi / 2, _ => 0f };
            Add(new ClipBuilder(prefix + (index++).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
                .Frames(frames).Speed(0, speed).Turn(turn, 1, touch).Touch(touch, frames - 1).Heights(height, 0.11f)
                .Offsets(new(0.05f, 0.4f), new(0.1f, 0.55f)).In(start, end).Build(), tag);
        }
    }

    // A first-time pass meets the ball and plays it on in the same touch: one clip per window of the incoming
    // ball and of the way it is sent on, ahead or to either side; a ball to be played behind him is taken first.
    private void FirstTimePassFamily(string tag, string prefix, int frames, int touch, float height, float speed)
    {
        int index = 1;
        foreach (var (_, inStart, inEnd) in KickWindows)
        {
            for (int w = 0; w < 3; w++)
            {
                var (code, outStart, outEnd) = KickWindows[w];
                // The body opens slightly towards the side the ball is sent to, the foot meeting it just off centre.
                float turn = code switch { "L" => Pi / 8, "R" => -Pi / 8, _ => 0f };
                var offset = new Vector2(code == "L" ? -0.1f : 0.1f, 0.4f);
                Add(new ClipBuilder(prefix + (index++).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
                    .Frames(frames).Speed(new Vector2(0, speed), new Vector2(0, 0.3f)).Turn(turn, 1, touch)
                    .Touch(touch, touch).Heights(height, height).Offsets(offset, offset)
                    .In(inStart, inEnd).Out(outStart, outEnd).Build(), tag);
            }
        }
    }

    // ---- dribbles, turns, cuts and the metronome; the follow-up tables below chain them ----

    private void AddDribbles()
    {
        DribbleFamily("Dribble", "X_H0", new[] { (5.0f, 0f), (5.5f, 0f), (6.0f, Pi / 12), (6.0f, -Pi / 12), (4.5f, 0f), (5.0f, Pi / 18) });
        DribbleFamily("RapidDribble", "X_H1", new[] { (4.0f, Pi / 6), (4.0f, -Pi / 6), (4.5f, Pi / 9), (4.5f, -Pi / 9) });
        DribbleFamily("HighSpeedDribble", "X_H2", new[] { (7.0f, 0f), (7.5f, 0f), (7.0f, Pi / 18), (7.0f, -Pi / 18) });
        DribbleFamily("TurnDribble", "X_H3", new[] { (3.5f, Pi / 4), (3.5f, -Pi / 4), (3.0f, Pi / 2), (3.0f, -Pi / 2), (2.5f, 3 * Pi / 4), (2.5f, -3 * Pi / 4) });
        DribbleFamily("DribbleAdjust", "X_H4", new[] { (2.0f, 0f), (2.5f, Pi / 6), (2.5f, -Pi / 6), (3.0f, 0f) });
        DribbleFamily("Cutting", "X_H5", new[] { (4.5f, Pi / 3), (4.5f, -Pi / 3), (5.0f, Pi / 4), (5.0f, -Pi / 4) });
        // Metronome: the ball shifted from foot to foot past the defender, ending at a run.
        DribbleFamily("Metronome", "X_M0", new[] { (3.5f, Pi / 5), (3.5f, -Pi / 5), (4.0f, Pi / 8), (4.0f, -Pi / 8) });
        Add(new ClipBuilder("X_B021").Frames(8).Speed(new Vector2(0, 3f), new Vector2(0, 1f)).Turn(Pi / 10).Build());
    }

    private void DribbleFamily(string tag, string prefix, (float Speed, float Turn)[] rows)
    {
        int index = 1;
        foreach (var (speed, turn) in rows)
        {
            int frames = MathF.Abs(turn) > 1.5f ? 6 : 7;
            Add(new ClipBuilder(prefix + (index++).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
                .Frames(frames).Speed(0, speed).Turn(turn, 1, frames / 2).Touch(1, frames - 2)
                .Offsets(new(0.08f, 0.5f), new(0.05f, 0.9f)).Build(), tag);
        }
    }

    // ---- break-throughs ("Cross") with the stagger clips of the beaten defenders ----

    private void AddBreakThroughs()
    {
        (string Name, float Start, float End, string Defender, float Side)[] rows =
        {
            ("X_I001", -Pi / 2, -Pi / 12, "T_M004", 1), ("X_I002", -Pi / 6, Pi / 6, "T_M002", -1),
            ("X_I003", -Pi / 9, Pi / 9, "T_M003", 1), ("X_I004", -Pi / 9, Pi / 9, "T_M004", -1),
            ("X_I005", -Pi / 12, Pi / 12, "T_M001", 1), ("X_I007", -Pi / 3, -Pi / 9, "T_M002", 1),
            ("X_I008", -Pi / 9, Pi / 9, "T_M002", -1), ("X_I009", -Pi / 9, Pi / 9, "T_M002", 1),
            ("X_I010", -Pi / 6, 0, "T_M004", -1),
        };
        foreach (var (name, start, end, defender, side) in rows)
            Add(new ClipBuilder(name).Frames(12).Speed(new Vector2(side * 2.0f, 4.0f), new Vector2(side * 0.5f, 6.0f))
                .Turn(-side * Pi / 12, 1, 6).Touch(2, 10).Offsets(new(0.1f * side, 0.5f), new(0.05f, 0.8f))
                .BreakThrough(start, end, defender).Build(), "Cross", "BreakThrough");
        for (int i = 1; i <= 6; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            Add(new ClipBuilder("T_M00" + i).Frames(10 + i).Speed(new Vector2(side * 0.8f, -0.8f), new Vector2(0, 0)).Turn(side * Pi / 6).Build());
        }
    }

    // ---- tackles, fouls, falls and blocks ----

    private void AddDefending()
    {
        // Standing steals reach from a poke at the feet to a lunge of a few strides; slides go farther.
        ActionFamily("Steal", "X_D0", new[] { (1.0f, 0f), (3.0f, Pi / 8), (3.0f, -Pi / 8), (5.0f, 0f), (7.0f, 0f) }, 8, 4, 0.11f);
        ActionFamily("SlidingTackle", "X_D1", new[] { (6.0f, 0f), (6.0f, Pi / 10), (6.0f, -Pi / 10), (8.0f, 0f) }, 12, 5, 0.11f);
        // A foul's touch is where the tackler's leg meets the dribbler's, half a metre past the ball: from a nudge
        // at his side to a late lunge a few strides away, in the box as well as outside it.
        ActionFamily("Foul", "X_D2", new[] { (1.0f, 0f), (3.0f, Pi / 8), (3.0f, -Pi / 8), (5.0f, 0f), (7.0f, 0f) }, 10, 4, 0.11f);
        ActionFamily("FoulFierce", "X_D3", new[] { (5.0f, 0f), (7.0f, Pi / 10), (1.5f, 0f), (3.0f, Pi / 8), (3.0f, -Pi / 8) }, 12, 5, 0.11f);
        ActionFamily("DivingFoul", "X_D4", new[] { (3.0f, 0f), (3.0f, Pi / 6) }, 14, 1, 0.11f);
        ActionFamily("Diving", "X_D5", new[] { (4.0f, 0f), (4.0f, -Pi / 6) }, 14, 2, 0.11f);
        ActionFamily("Stumble", "X_D6", new[] { (3.0f, 0f), (2.5f, Pi / 8), (2.5f, -Pi / 8) }, 12, 0, 0f);
        ActionFamily("Fall", "X_D7", new[] { (2.0f, 0f), (2.0f, Pi / 4), (2.0f, -Pi / 4) }, 18, 0, 0f);
        ActionFamily("Block", "X_D8", new[] { (1.0f, 0f), (1.5f, Pi / 8), (1.5f, -Pi / 8) }, 8, 4, 0.5f);
        ActionFamily("HighBlock", "X_D9", new[] { (0.5f, 0f), (1.0f, Pi / 8), (1.0f, -Pi / 8) }, 9, 4, 1.8f);
    }

    private void ActionFamily(string tag, string prefix, (float Speed, float Turn)[] rows, int frames, int touch, float height)
    {
        int index = 1;
        foreach (var (speed, turn) in rows)
        {
            var builder = new ClipBuilder(prefix + (index++).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
                .Frames(frames).Speed(new Vector2(0, speed), new Vector2(0, 0)).Turn(turn);
            if (touch > 0)
                builder.Touch(touch, touch).Heights(height, height).Offsets(new(0, 0.6f), new(0, 0.6f));
            Add(builder.Build(), tag);
        }
    }

    // ---- the goalkeeper: positioning steps, claims and the save clips of his save table ----

    private void AddGoalkeeping()
    {
        Add(new ClipBuilder("R_G001").Frames(8).Speed(0, 1.5f).Build(), "ForwardGK");
        Add(new ClipBuilder("R_G002").Frames(6).Speed(0, 2.0f).Build(), "ForwardGK");
        Add(new ClipBuilder("R_G011").Frames(8).Speed(0, -1.2f).Build(), "BackGK");
        Add(new ClipBuilder("R_G012").Frames(6).Speed(0, -1.5f).Build(), "BackGK");
        Add(new ClipBuilder("R_G021").Frames(6).Speed(-1.5f, 0).Build(), "LeftGK");
        Add(new ClipBuilder("R_G022").Frames(8).Speed(-1.2f, 0).Build(), "LeftGK");
        Add(new ClipBuilder("R_G031").Frames(6).Speed(1.5f, 0).Build(), "RightGK");
        Add(new ClipBuilder("R_G032").Frames(8).Speed(1.2f, 0).Build(), "RightGK");
        Add(new ClipBuilder("R_G041").Frames(10).Build(), "StandGK");
        Add(new ClipBuilder("R_G042").Frames(15).Build(), "StandGK");
        // Holding the ball before a throw or kick: a few steps forward with it in his hands.
        Add(new ClipBuilder("R_G051").Frames(20).Speed(0, 0.6f).Touch(1, 20).Heights(1.1f, 1.1f).Offsets(new(0, 0.3f), new(0, 0.3f)).Build(), "GKStay");
        Add(new ClipBuilder("R_G052").Frames(20).Speed(0.3f, 0.5f).Touch(1, 20).Heights(1.1f, 1.1f).Offsets(new(0, 0.3f), new(0, 0.3f)).Build(), "GKStay");
        ReceiveFamily("InterceptGK", "R_I0", 9, 4, 0.3f, 2.0f);
        ReceiveFamily("InterceptHighGK", "R_I1", 10, 5, 2.3f, 1.0f);

        // Centre saves: (name, height, side).
        (string, float, float)[] centre =
        {
            ("R_B003_1", 0.1f, -0.25f), ("R_B003", 0.1f, 0.25f), ("R_B002_1", 0.8f, 0f), ("R_B002", 1.65f, 0f), ("R_B001", 2.1f, 0f),
            ("R_O003", 0.35f, 0f), ("R_O002", 1.0f, 0f), ("R_O011_1", 1.65f, 0f), ("R_O011", 2.15f, 0f), ("R_O001", 2.6f, 0f),
        };
        foreach (var (name, height, side) in centre)
            Add(SaveClip(name, height, side, 8, 3));
        // Dives: (clip to his left, clip to his right, height, side distance).
        (string, string, float, float)[] dives =
        {
            ("R_B006_3", "R_B006_1", 0.2f, 1.8f), ("R_B009_1", "R_B009", 0.2f, 3.0f),
            ("R_B006_2", "R_B006", 0.6f, 2.2f), ("R_B011_1", "R_B011", 0.6f, 3.3f),
            ("R_B012_1", "R_B012", 1.0f, 2.0f), ("R_B015_1", "R_B015", 1.0f, 3.2f),
            ("R_B010_1", "R_B010", 1.45f, 1.8f), ("R_B005_1", "R_B005", 1.45f, 3.0f),
            ("R_B004_3", "R_B004_1", 2.0f, 1.5f), ("R_B013_1", "R_B013", 2.0f, 2.5f), ("R_B014_1", "R_B014", 2.0f, 3.2f),
            ("R_B007_1", "R_B007", 2.4f, 2.8f), ("R_B004_2", "R_B004", 2.4f, 1.6f),
            ("R_O006_1", "R_O006", 0.3f, 1.8f), ("R_O006_3", "R_O006_2", 0.3f, 3.0f),
            ("R_O009_1", "R_O009", 0.95f, 1.7f), ("R_O008_1", "R_O008", 0.95f, 2.8f),
            ("R_O005_9", "R_O005_8", 1.6f, 2.0f), ("R_O005_7", "R_O005_6", 1.6f, 3.0f),
            ("R_O004_1", "R_O004", 2.1f, 1.3f), ("R_O010_1", "R_O010", 2.1f, 2.5f),
            ("R_T005", "R_T005_1", 0.5f, 0.8f), ("R_T006", "R_T006_1", 0.5f, 2.0f),
        };
        foreach (var (left, right, height, side) in dives)
        {
            int touch = side > 2.5f ? 5 : 4;
            Add(SaveClip(left, height, -side, 14, touch));
            Add(SaveClip(right, height, side, 14, touch));
        }
        // Set, on the toes, while the shot is still on its way; retimed by the keeper to the time left.
        // He stays on his spot: the keeper was placed for the save, and the wait is retimed to any length.
        Add(new ClipBuilder("R_S003_2").Frames(10).Turn(Pi / 36).Build());
        Add(new ClipBuilder("R_S004_2").Frames(10).Turn(-Pi / 36).Build());
    }

    // A save meets the ball at its height and side distance in the keeper's frame, with the arms' reach of 0.6 m.
    private static RawData SaveClip(string name, float height, float side, int frames, int touch)
    {
        float reach = MathF.Abs(side) > 0.6f ? 0.6f * MathF.Sign(side) : side;
        float travel = side - reach;
        float speed = travel / (touch * 0.1f);
        return new ClipBuilder(name).Frames(frames).Speed(new Vector2(speed, 0.2f), new Vector2(0, 0))
            .Touch(touch, touch).Heights(height, height).Offsets(new(reach, 0.3f), new(reach, 0.3f)).Build();
    }

    // ---- end poses and follow-ups: catches and dribbles chain into the next dribble, turn, cross, metronome or pass ----

    private static readonly string[] FollowKinds =
    {
        "Dribble", "RapidDribble", "HighSpeedDribble", "TurnDribble", "DribbleAdjust", "Cutting", "Cross", "Metronome",
    };

    // The kicks a player on the ball may go into next: the passes his choice picks by flight and length, the
    // cross from the wing and the plain shot.
    private static readonly string[] KickKinds = { "PassShort", "PassLong", "HighPassShort", "HighPassLong", "CrossPass", "NormalShoot" };

    private void AddPosesAndFollowUps()
    {
        var run = new OrderedDictionary<string, List<string>>();
        var stand = new OrderedDictionary<string, List<string>>();
        foreach (var kind in FollowKinds)
        {
            run.Add(kind, new List<string>(Tags[kind]));
            // From a standstill the quick runs are not offered; the player first gets going.
            var fromStand = new List<string>();
            foreach (var key in Tags[kind])
                if (Clips[key].targetPosition.magnitude / Clips[key].time <= 5.5f)
                    fromStand.Add(key);
            stand.Add(kind, fromStand);
        }
        stand["HighSpeedDribble"] = new List<string>();
        foreach (var kind in KickKinds)
        {
            // Standing, he can strike the ball in any direction; on the run he kicks ahead or to either side,
            // and a ball to be played behind him waits for a turn (the pass adjust) first.
            stand.Add(kind, new List<string>(Tags[kind]));
            var fromRun = new List<string>();
            foreach (var key in Tags[kind])
                if (!KicksBehind(Clips[key]))
                    fromRun.Add(key);
            run.Add(kind, fromRun);
        }
        Poses.Add(RawConfig.Run, run);
        Poses.Add(RawConfig.Stand, stand);

        foreach (var tag in new[] { "Dribble", "RapidDribble", "HighSpeedDribble", "Cutting", "Metronome", "Cross", "LargeStepDribbleCatch", "MoveCatchGround", "MoveCatchHigh", "Intercept", "MovePassAdjust", "CrossLowAdjust", "ShootAdjust" })
            foreach (var key in Tags[tag])
                Next.Add(key, new List<string> { RawConfig.Run });
        foreach (var tag in new[] { "StayCatch", "StayCatchGroundDef", "StayCatchGroundNoDef", "StayCatchGroundNoDefBack", "StayCatchHighDef", "StayCatchHighNoDef", "CatchPassGround", "CatchPassHigh", "InterceptPassHigh", "DribbleAdjust", "StayPassAdjust", "TurnAdjust", "Steal", "SlidingTackle" })
            foreach (var key in Tags[tag])
                Next.Add(key, new List<string> { RawConfig.Stand });
        // The dribbler who has shaken off a failed steal slows down with the ball still at his feet.
        Next.Add("X_B021", new List<string> { RawConfig.Stand });
        // Turns and the front catch name their follow-ups directly: after a turn, a straight dribble
        // or another turn the same way; a cross or metronome only from the run; any kick from the run.
        var turns = Tags["TurnDribble"];
        for (int i = 0; i < turns.Count; i++)
        {
            string sameWay = turns[i % 2 == 0 ? 0 : 1];
            var next = new List<string>
            {
                "Dribble:" + string.Join(".", Tags["Dribble"].GetRange(0, 3)),
                "TurnDribble:" + sameWay,
                "Cross:RUN.Cross",
                "Metronome:RUN.Metronome",
                "RapidDribble:RUN.RapidDribble",
                "Cutting:" + string.Join(".", Tags["Cutting"]),
            };
            foreach (var kind in KickKinds)
                next.Add(kind + ":RUN." + kind);
            Next.Add(turns[i], next);
        }
        foreach (var key in Tags["StayCatchGroundNoDefFront"])
        {
            // The ball taken in his stride ahead: he kicks on from the move, or sets himself for any direction.
            var next = new List<string>
            {
                "Dribble:RUN.Dribble",
                "HighSpeedDribble:RUN.HighSpeedDribble",
                "TurnDribble:STAND.TurnDribble",
                "DribbleAdjust:STAND.DribbleAdjust",
                "Cross:" + string.Join(".", Tags["Cross"].GetRange(0, 4)),
                "Metronome:STAND.Metronome",
            };
            foreach (var kind in KickKinds)
                next.Add(kind + ":STAND." + kind);
            Next.Add(key, next);
        }
    }

    // A kick whose whole out window lies behind the kicker's shoulders (beyond ±3π/4 of his facing).
    private static bool KicksBehind(RawData clip) =>
        clip.outAngle is { } w && MathF.Abs(w.Start) >= 3 * Pi / 4 - 0.001f && MathF.Abs(w.End) >= 3 * Pi / 4 - 0.001f;
}
