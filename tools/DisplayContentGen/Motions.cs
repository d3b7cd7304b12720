/*
 * Authors the motions in code as lists of timed key poses. Build calls its local function Add once
 * for each motion, and Add turns each pose into a stored key and appends the motion to the list it
 * returns. Hand-written motions start from a base pose such as Stand or Ready and change it by
 * chained calls, while Cycle, Shuffle and Dribble compute their keys from sines and receive Add as
 * a delegate. AddPair writes a right-sided motion and its mirror. GuardStance stands apart from
 * Build and returns a single motion.
 */
using Platform;

namespace DisplayContentGen;

/// <summary>The footballer's motions: locomotion cycles, stances, kicks, receptions, tackles, falls, the keeper's
/// saves and throws, celebrations and the upper-body gestures, each authored as a few key poses.</summary>
/// <remarks>Times are shares of a play; a motion that meets the ball names the share at which it does (its contact),
/// which the controller lines up with the touch frame of every clip that plays it. Left-footed and left-side
/// motions are mirrors of the right ones.</remarks>
internal static class Motions
{
    /// <summary>
    /// Passed to Pose.ToKey with each key, here and in GuardStance. Its height of 0.11 and distance
    /// of 0.45 match the ball positions that several poses give by hand, such as the first key of
    /// dribble_turn.
    /// </summary>
    private static readonly Vector3 RestBall = new(0, 0.11f, 0.45f);

    /// <summary>
    /// Key times run upward from 0 to 1 whatever the length, so changing a length alters the speed
    /// and not the shape. A contact of -1 marks a motion that meets no ball. Otherwise contact
    /// equals the time of one of the keys, and the two must be moved together: pass has length 0.95
    /// and contact 0.5, which puts the touch at 0.475.
    /// </summary>
    public static List<MotionLibraryFile.Motion> Build()
    {
        var all = new List<MotionLibraryFile.Motion>();
        void Add(string name, float length, bool loop, float contact, params (float T, Pose P)[] keys)
        {
            var m = new MotionLibraryFile.Motion { name = name, length = length, loop = loop, contact = contact };
            foreach (var (t, p) in keys) m.keys.Add(p.ToKey(t, RestBall));
            all.Add(m);
        }
        // Takes keys written for the right side only and adds two motions, name_r and then name_l.
        // Times, length and contact are the same for both, so an edit to the right side carries
        // over to the left. The three dives come through here too, from the keys that Dive makes
        // for the keeper's right.
        void AddPair(string name, float length, bool loop, float contact, params (float T, Pose P)[] keysRight)
        {
            Add(name + "_r", length, loop, contact, keysRight);
            var mirrored = new (float, Pose)[keysRight.Length];
            for (int i = 0; i < keysRight.Length; i++) mirrored[i] = (keysRight[i].T, keysRight[i].P.Mirror());
            Add(name + "_l", length, loop, contact, mirrored);
        }

        // ---- stances ----
        Add("idle", 2.4f, true, -1, (0, Stand()), (0.5f, Stand().Trunk(4).Arm('L', 5, 10, 14).Arm('R', 1, 8, 10).Look(1, 6).Shift(0.012f, 0)), (1, Stand()));
        // A looping motion ends on the pose it started with, so that it can repeat without a jump;
        // keep the first and last keys equal when editing one. Left is negative here: Looking(-1)
        // turns the trunk by -38, and the middle key gives -42.
        Add("idle_look_l", 2.4f, true, -1, (0, Looking(-1)), (0.5f, Looking(-1).Trunk(4, -42).Shift(-0.01f, 0)), (1, Looking(-1)));
        Add("idle_look_r", 2.4f, true, -1, (0, Looking(1)), (0.5f, Looking(1).Trunk(4, 42).Shift(0.01f, 0)), (1, Looking(1)));
        Add("idle_gk", 1.6f, true, -1, (0, Ready()), (0.5f, Ready().Trunk(24).Hop(-0.015f)), (1, Ready()));
        Add("gk_look_l", 1.6f, true, -1, (0, Ready().Trunk(22, -35).Look(-12, -45)), (0.5f, Ready().Trunk(24, -35).Look(-12, -45).Hop(-0.015f)), (1, Ready().Trunk(22, -35).Look(-12, -45)));
        Add("gk_look_r", 1.6f, true, -1, (0, Ready().Trunk(22, 35).Look(-12, 45)), (0.5f, Ready().Trunk(24, 35).Look(-12, 45).Hop(-0.015f)), (1, Ready().Trunk(22, 35).Look(-12, 45)));
        // Built on Set, which is lower than the Ready pose of idle_gk, and with half its length,
        // so the keeper bounces faster as he waits for a shot.
        Add("gk_set", 0.8f, true, -1, (0, Set()), (0.5f, Set().Hop(0.03f)), (1, Set()));
        Add("wall", 2f, true, -1, (0, Wall()), (0.5f, Wall().Hop(-0.01f).Look(0, 5)), (1, Wall()));
        // Two jumps in each play, at 0.25 and 0.75, with a near landing between them; the elbow
        // value changes with them, 80 at the top and 30 to 40 at the bottom.
        Add("celebrate", 1.2f, true, -1,
            (0, Cheer(40)), (0.25f, Cheer(80).Hop(0.12f)), (0.5f, Cheer(30).Hop(0.02f)), (0.75f, Cheer(80).Hop(0.12f)), (1, Cheer(40)));
        Add("gk_hold", 1.6f, true, -1, (0, Holding()), (0.5f, Holding().Trunk(6, 8).Shift(0.01f, 0)), (1, Holding()));

        // ---- locomotion ----
        Cycle(Add, "walk", 1.1f, hip: 22, kneeSwing: 45, kneeStance: 6, arm: 16, elbow: 14, lean: 3, twist: 5);
        // From walk to sprint the cycle gets shorter while each angle grows: hip swing goes 22,
        // 32, 42, 52. All of them put the same leg ahead at the same share of the play, so a given
        // share is the same point of the stride in each gait.
        Cycle(Add, "jog", 0.74f, hip: 32, kneeSwing: 78, kneeStance: 14, arm: 30, elbow: 75, lean: 8, twist: 8);
        Cycle(Add, "run", 0.64f, hip: 42, kneeSwing: 100, kneeStance: 18, arm: 42, elbow: 85, lean: 12, twist: 10);
        Cycle(Add, "sprint", 0.56f, hip: 52, kneeSwing: 118, kneeStance: 20, arm: 58, elbow: 90, lean: 18, twist: 12);
        // The negative hip value reverses the leg swing, so the right leg starts behind. In Cycle
        // it also drops the forward offset of 4 and clamps the bounce to 0.
        Cycle(Add, "backpedal", 0.7f, hip: -22, kneeSwing: 55, kneeStance: 18, arm: 14, elbow: 60, lean: -2, twist: 4);
        // With ready set, the cycle is laid over the keeper's crouch: the hip angle stays between
        // 26 and 42, the knee between 48 and 60, and the arms remain as Ready holds them.
        Cycle(Add, "gk_step", 0.8f, hip: 8, kneeSwing: 60, kneeStance: 48, arm: 6, elbow: 50, lean: 22, twist: 0, ready: true);
        Shuffle(Add);
        // The body leads the turn: at 0.3 the trunk is at 22 and the head already at 35, and both
        // come back to Stand by the end.
        AddPair("turn", 0.8f, false, -1,
            (0, Stand()),
            (0.3f, Stand().Leg('R', 28, 55, spread: 8).Leg('L', 5, 15).Trunk(8, 22, -8).Look(5, 35).Arm('L', 20, 25, 40).Arm('R', -10, 25, 40)),
            (0.6f, Stand().Leg('L', 25, 50).Leg('R', 6, 14).Trunk(6, 12, -4).Look(5, 18).Arm('L', -8, 18, 30).Arm('R', 15, 18, 30)),
            (1, Stand()));

        // ---- with the ball ----
        Dribble(Add, "dribble", 0.7f, 0.32f, 0.85f, hip: 34, knee: 80, arm: 28, lean: 14);
        // Compared with dribble, the cycle is shorter and the ball rolls further, from 0.4 out to
        // 1.25.
        Dribble(Add, "dribble_fast", 0.58f, 0.4f, 1.25f, hip: 46, knee: 105, arm: 48, lean: 17);
        // The contact at 0.35 is the key where the ball is tied to the right foot; the other keys
        // place it by coordinates.
        AddPair("dribble_turn", 0.9f, false, 0.35f,
            (0, Stand().Trunk(12).Look(25).Ball(0.05f, 0.11f, 0.45f)),
            (0.35f, Stand().Leg('R', 30, 40, toe: 10, twist: -35).Leg('L', 12, 30).Trunk(16, 25, -12).Look(30, 20).Arm('L', 10, 40, 45).Arm('R', -15, 30, 45).Ball("R foot")),
            (0.65f, Stand().Leg('L', 30, 55).Leg('R', -10, 40).Trunk(14, 30, -8).Look(25, 30).Arm('L', -10, 30, 50).Arm('R', 20, 25, 50).Ball(0.35f, 0.11f, 0.35f)),
            (1, Stand().Trunk(12).Look(25).Ball(0.1f, 0.11f, 0.55f)));
        // The contact is the first touch at 0.3, where the ball is placed by coordinates. The
        // second touch, on the right foot at 0.6, has no mark of its own.
        AddPair("dribble_cut", 0.9f, false, 0.3f,
            (0, Jogging().Ball(0.05f, 0.11f, 0.5f)),
            (0.3f, Stand().Leg('L', 35, 45, spread: 15).Leg('R', -5, 30).Trunk(16, -15, 18).Look(25, -10).Arm('L', 10, 45, 50).Arm('R', 20, 35, 60).Ball(-0.12f, 0.11f, 0.45f)),
            (0.6f, Stand().Leg('R', 35, 40, spread: 22, twist: -20).Leg('L', 0, 35).Trunk(18, 20, -20).Look(25, 15).Arm('R', 15, 50, 50).Arm('L', 25, 30, 60).Ball("R foot")),
            (1, Jogging().Ball(0.25f, 0.11f, 0.7f)));
        // Kicks share one plan: back-swing at 0.3, ball on the foot at the contact, then a
        // follow-through. The keys after the contact give no ball position, since the ball has
        // left, and a position there would contradict that.
        AddPair("pass", 0.95f, false, 0.5f,
            (0, Stand().Leg('R', 10, 20).Leg('L', -8, 10).Arm('L', -10, 12, 30).Arm('R', 12, 12, 30)),
            (0.3f, Stand().Leg('L', 20, 28).Leg('R', -32, 85).Trunk(10, 10).Look(22).Arm('L', 22, 45, 35).Arm('R', -25, 28, 35)),
            (0.5f, Stand().Leg('L', 18, 26).Leg('R', 24, 18, toe: 5, twist: 38).Trunk(12, -6).Look(30).Arm('L', 15, 50, 30).Arm('R', -10, 35, 30).Ball("R foot")),
            (0.68f, Stand().Leg('L', 12, 18).Leg('R', 48, 14, toe: 8, twist: 25).Trunk(5, -10).Look(18).Arm('L', 5, 45, 25).Arm('R', 10, 30, 25)),
            (1, Stand()));
        // The trunk leans back through the strike, to -6 and then -10, where shoot stays bent
        // forward. The right leg swings from -45 to 78.
        AddPair("kick_long", 1.05f, false, 0.5f,
            (0, Stand().Leg('R', 15, 30).Leg('L', -12, 20).Trunk(6).Arm('L', -10, 15, 40).Arm('R', 15, 15, 40)),
            (0.3f, Stand().Leg('L', 22, 32).Leg('R', -45, 100, toe: 15).Trunk(4, 18, 6).Look(20).Arm('L', 30, 65, 30).Arm('R', -30, 35, 30)),
            (0.5f, Stand().Leg('L', 20, 30).Leg('R', 32, 25, toe: 25).Trunk(-6, -4, 8).Look(22).Arm('L', 20, 75, 20).Arm('R', -15, 45, 25).Ball("R foot")),
            (0.7f, Stand().Leg('L', 10, 20, toe: 15).Leg('R', 78, 22, toe: 20).Trunk(-10, -15, 6).Look(5).Arm('L', 10, 70, 20).Arm('R', 25, 40, 25)),
            (1, Stand()));
        // Starts from Jogging and not from Stand, as a shot is met on the run, and has the widest
        // leg swing of the kicks, from -52 to 82.
        AddPair("shoot", 1.0f, false, 0.5f,
            (0, Jogging().Leg('R', 20, 40)),
            (0.3f, Stand().Leg('L', 24, 34).Leg('R', -52, 118, toe: 25).Trunk(14, 15, 4).Look(25).Arm('L', 30, 60, 35).Arm('R', -35, 35, 40)),
            (0.5f, Stand().Leg('L', 22, 32).Leg('R', 30, 22, toe: 35).Trunk(20, -6, 6).Look(32).Arm('L', 10, 65, 25).Arm('R', -20, 45, 30).Ball("R foot")),
            (0.68f, Stand().Leg('L', 8, 18, toe: 20).Leg('R', 82, 28, toe: 25).Trunk(8, -18, 4).Look(15).Arm('L', -5, 60, 25).Arm('R', 30, 40, 30).Hop(0.06f)),
            (1, Stand()));
        // The leg is raised sideways, with a spread of 45 at the contact, and the trunk tips by 35
        // to balance it.
        AddPair("volley", 0.9f, false, 0.5f,
            (0, Stand()),
            (0.3f, Stand().Leg('L', 15, 30).Leg('R', -20, 80, spread: 35).Trunk(5, 10, 22).Look(15, 15).Arm('L', 10, 70, 30).Arm('R', -10, 40, 30)),
            (0.5f, Stand().Leg('L', 15, 30).Leg('R', 60, 15, toe: 25, spread: 45).Trunk(-10, -12, 35).Look(10, 20).Arm('L', 5, 85, 20).Arm('R', 20, 30, 30).Ball("R foot")),
            (0.7f, Stand().Leg('L', 10, 25).Leg('R', 65, 25, spread: 30).Trunk(-5, -20, 25).Arm('L', 0, 70, 25).Arm('R', 30, 30, 30)),
            (1, Stand()));
        // Unlike a kick, the keys after the contact still place the ball, because it stays with
        // the footballer: 0.4 ahead and then 0.45.
        AddPair("trap", 0.8f, false, 0.35f,
            (0, Stand().Look(20)),
            (0.35f, Stand().Leg('L', 10, 20).Leg('R', 25, 35, twist: 45).Trunk(12).Look(35).Arm('L', 5, 35, 30).Arm('R', 0, 35, 30).Ball("R foot")),
            (0.6f, Stand().Leg('R', 12, 25, twist: 20).Trunk(10).Look(30).Ball(0.1f, 0.11f, 0.4f)),
            (1, Stand().Look(15).Ball(0.1f, 0.11f, 0.45f)));
        // Added once and not as a pair, as the chest has no side. The ball's height falls from 1.3
        // at the contact to 0.5 and then 0.11, the height of a ball on the ground in the other
        // motions.
        Add("receive_chest", 0.9f, false, 0.35f,
            (0, Stand().Look(-10)),
            (0.35f, Stand().Leg('L', 12, 22).Leg('R', 12, 22).Trunk(-22).Look(18).Arm('L', -25, 55, 35).Arm('R', -25, 55, 35).Ball(0, 1.3f, 0.2f)),
            (0.6f, Stand().Trunk(12).Look(30).Arm('L', 0, 30, 30).Arm('R', 0, 30, 30).Ball(0, 0.5f, 0.35f)),
            (1, Stand().Look(15).Ball(0.05f, 0.11f, 0.45f)));
        // The keys at 0.42 and 0.5 lie close together on purpose: the trunk goes from -18 to 18
        // between them, which makes the snap of the neck and back. Moving them apart would slow
        // the strike. No key places the ball.
        Add("header", 1.0f, false, 0.5f,
            (0, Stand()),
            (0.25f, Stand().Leg('L', 35, 70).Leg('R', 35, 70).Trunk(20).Look(-20).Arm('L', -35, 20, 30).Arm('R', -35, 20, 30)),
            (0.42f, Stand().Leg('L', 10, 40, toe: 30).Leg('R', 45, 85, toe: 30).Trunk(-18).Look(-25).Arm('L', 50, 45, 60).Arm('R', 50, 45, 60).At(1.25f)),
            (0.5f, Stand().Leg('L', 10, 45, toe: 30).Leg('R', 40, 80, toe: 30).Trunk(18).Look(25).Arm('L', 40, 50, 55).Arm('R', 40, 50, 55).At(1.3f)),
            (0.7f, Stand().Leg('L', 30, 55).Leg('R', 30, 55).Trunk(12).Look(5).Arm('L', 20, 35, 40).Arm('R', 20, 35, 40)),
            (1, Stand()));
        // The contact at 0.55 is the release, the last key with the ball in the hands; by 0.75 it
        // has gone while the arms follow through.
        Add("throw_in", 1.2f, false, 0.55f,
            (0, Stand().Arm('L', 55, 15, 110).Arm('R', 55, 15, 110).Ball("hands")),
            (0.3f, Stand().Leg('L', 18, 12).Leg('R', -8, 8).Trunk(-22).Look(-12).Arm('L', 175, 20, 115).Arm('R', 175, 20, 115).Ball("hands")),
            (0.55f, Stand().Leg('L', 18, 12).Leg('R', -8, 10).Trunk(14).Look(0).Arm('L', 150, 15, 25).Arm('R', 150, 15, 25).Ball("hands")),
            (0.75f, Stand().Leg('L', 15, 14).Leg('R', -5, 10).Trunk(26).Look(5).Arm('L', 100, 12, 10).Arm('R', 100, 12, 10)),
            (1, Stand()));

        // ---- defending and falling ----
        AddPair("tackle", 0.8f, false, 0.5f,
            (0, Jogging()),
            (0.3f, Stand().Leg('L', 30, 60).Leg('R', 10, 40).Trunk(22).Look(25).Arm('L', 20, 30, 50).Arm('R', 0, 30, 50)),
            (0.5f, Stand().Leg('L', 35, 70).Leg('R', 62, 10, toe: 10, spread: 20, twist: 30).Trunk(30, -10).Look(30).Arm('L', 25, 55, 40).Arm('R', -20, 40, 40).Ball("R foot")),
            (0.75f, Stand().Leg('L', 25, 50).Leg('R', 30, 30).Trunk(18).Look(15).Arm('L', 10, 30, 40)),
            (1, Stand()));
        // Made for the right leg only, with no mirrored twin. The keys at 0.35 and 0.62 are almost
        // the same pose, which holds the footballer on the ground before he rises, and the ball is
        // on the foot just at the contact.
        Add("slide", 1.3f, false, 0.35f,
            (0, Jogging()),
            (0.18f, Stand().Hips(-25).Leg('L', 15, 95).Leg('R', 60, 15).Trunk(10).Look(15).Arm('L', -40, 45, 20).Arm('R', -20, 40, 30).At(0.62f)),
            (0.35f, Stand().Hips(-55, 0, 22).Leg('L', 5, 125).Leg('R', 38, 2, toe: 15).Trunk(22).Look(25).Arm('L', -55, 55, 10).Arm('R', 20, 45, 40).At(0.24f).Ball("R foot")),
            (0.62f, Stand().Hips(-58, 0, 24).Leg('L', 5, 125).Leg('R', 40, 5, toe: 10).Trunk(20).Look(20).Arm('L', -55, 55, 10).Arm('R', 15, 40, 40).At(0.22f)),
            (0.85f, Stand().Hips(-15, 0, 10).Leg('L', 30, 120).Leg('R', 60, 90).Trunk(30).Look(10).Arm('L', -30, 40, 20).Arm('R', 20, 30, 40).At(0.45f)),
            (1, Stand()));
        // The hips pitch through 22 and 62 to 86, which lays the body flat. The keys at 0.5 and
        // 0.72 keep that pitch, so he lies still for a while before pushing up at 0.88.
        Add("fall", 1.6f, false, -1,
            (0, Jogging()),
            (0.18f, Stand().Hips(22).Leg('L', 25, 40).Leg('R', -35, 70).Trunk(12).Look(-10).Arm('L', 70, 35, 20).Arm('R', 60, 35, 20)),
            (0.36f, Stand().Hips(62).Leg('L', -5, 15).Leg('R', -15, 30).Trunk(5).Look(-35).Arm('L', 110, 30, 15).Arm('R', 110, 30, 15).At(0.55f)),
            (0.5f, Stand().Hips(86).Leg('L', 0, 18, toe: 40).Leg('R', 5, 30, toe: 40).Trunk(0).Look(-35).Arm('L', 95, 20, 85).Arm('R', 95, 20, 85).At(0.19f)),
            (0.72f, Stand().Hips(86, 0, 5).Leg('L', 0, 20, toe: 40).Leg('R', 10, 40, toe: 40).Look(-20).Arm('L', 90, 25, 90).Arm('R', 90, 25, 90).At(0.19f)),
            (0.88f, Stand().Hips(35).Leg('L', 95, 100).Leg('R', 20, 110, toe: 30).Trunk(30).Look(0).Arm('L', 45, 20, 30).Arm('R', 60, 20, 30).At(0.5f)),
            (1, Stand()));
        // The legs change places between 0.3 and 0.6, so he takes a saving step while the trunk
        // comes up from 38 to 22.
        Add("stumble", 1.0f, false, -1,
            (0, Jogging()),
            (0.3f, Stand().Leg('L', 40, 35).Leg('R', -30, 75).Trunk(38).Look(-15).Arm('L', 60, 40, 25).Arm('R', 40, 60, 25)),
            (0.6f, Stand().Leg('R', 35, 40).Leg('L', -10, 30).Trunk(22).Look(-5).Arm('L', 20, 75, 30).Arm('R', 10, 70, 30)),
            (1, Stand()));
        // The pose is the same on both sides, with the arms held back, so it needs no mirror. It
        // has a contact but no ball position, as do header and jump_block.
        Add("block", 0.8f, false, 0.5f,
            (0, Stand()),
            (0.5f, Stand().Leg('L', 20, 45, spread: 22).Leg('R', 20, 45, spread: 22).Trunk(18).Look(10).Arm('L', -25, 12, 70).Arm('R', -25, 12, 70)),
            (0.75f, Stand().Leg('L', 15, 35, spread: 15).Leg('R', 15, 35, spread: 15).Trunk(12).Arm('L', -15, 10, 50).Arm('R', -15, 10, 50)),
            (1, Stand()));
        // Bends the knees at 0.25 before the jump and again at 0.75 on landing; without those keys
        // the body would rise and drop with straight legs.
        Add("jump_block", 0.9f, false, 0.5f,
            (0, Stand()),
            (0.25f, Stand().Leg('L', 35, 70).Leg('R', 35, 70).Trunk(20).Arm('L', -30, 10, 60).Arm('R', -30, 10, 60)),
            (0.5f, Stand().Leg('L', 20, 60, toe: 30).Leg('R', 25, 65, toe: 30).Trunk(-5).Look(-20).Arm('L', -40, 8, 80).Arm('R', -40, 8, 80).At(1.3f)),
            (0.75f, Stand().Leg('L', 30, 55).Leg('R', 30, 55).Trunk(12).Arm('L', -20, 15, 50).Arm('R', -20, 15, 50)),
            (1, Stand()));

        // ---- the goalkeeper ----
        foreach (var (suffix, airborne, roll) in new[] { ("low", 0.3f, -82f), ("mid", 0.75f, -74f), ("high", 1.25f, -64f) })
            AddPair("dive_" + suffix, 1.4f, false, 0.33f, Dive(airborne, roll));
        // From the contact on, each key has the ball in the hands, and the last one is Holding.
        // The catch, the high save and the collect end the same way, so that gk_hold, which begins
        // with Holding, can follow without a jump.
        Add("save_low", 0.9f, false, 0.4f,
            (0, Ready()),
            (0.25f, Ready().Leg('R', 10, 105, toe: 40).Leg('L', 70, 85).Trunk(38).Look(15).Arm('L', 55, 10, 20).Arm('R', 55, 10, 20).At(0.55f)),
            (0.4f, Ready().Leg('R', 5, 110, toe: 40).Leg('L', 70, 88).Trunk(45).Look(20).Arm('L', 62, 6, 25).Arm('R', 62, 6, 25).At(0.52f).Ball("hands")),
            (0.68f, Stand().Trunk(10).Arm('L', 55, 12, 115).Arm('R', 55, 12, 115).Ball("hands")),
            (1, Holding()));
        // The arms meet the ball in front at 0.35, then fold from 35 to 118 at the elbow to bring
        // it to the chest.
        Add("catch", 0.8f, false, 0.35f,
            (0, Ready()),
            (0.35f, Ready().Leg('L', 18, 35).Leg('R', 18, 35).Trunk(-4).Look(-5).Arm('L', 78, 12, 35).Arm('R', 78, 12, 35).Ball("hands")),
            (0.6f, Stand().Trunk(16).Look(15).Arm('L', 52, 10, 118).Arm('R', 52, 10, 118).Ball("hands")),
            (1, Holding()));
        // The crouch at 0.2 loads the jump; at the contact the arms are at 172, nearly straight
        // up, and the right knee is raised.
        Add("save_high", 1.0f, false, 0.4f,
            (0, Ready()),
            (0.2f, Ready().Leg('L', 40, 80).Leg('R', 40, 80).Trunk(25).Arm('L', 20, 20, 60).Arm('R', 20, 20, 60)),
            (0.4f, Stand().Leg('L', 5, 15, toe: 30).Leg('R', 60, 95, toe: 30).Trunk(-5).Look(-30).Arm('L', 172, 12, 12).Arm('R', 172, 12, 12).At(1.4f).Ball("hands")),
            (0.65f, Stand().Leg('L', 30, 60).Leg('R', 30, 60).Trunk(14).Look(10).Arm('L', 55, 12, 115).Arm('R', 55, 12, 115).Ball("hands")),
            (1, Holding()));
        // Most of the reach comes from the trunk, bent to 62 at the contact, with the knees only
        // at 35.
        Add("gk_collect", 0.9f, false, 0.4f,
            (0, Ready()),
            (0.4f, Stand().Leg('L', 40, 35).Leg('R', 40, 35).Trunk(62).Look(10).Arm('L', 82, 8, 10).Arm('R', 82, 8, 10).Ball("hands")),
            (0.7f, Stand().Trunk(15).Arm('L', 55, 12, 112).Arm('R', 55, 12, 112).Ball("hands")),
            (1, Holding()));
        // Starts from Holding, where the saves end. The ball passes from both hands to the right
        // hand at 0.3 and is released at the contact, so the key at 0.75 gives it no place.
        Add("gk_throw", 1.0f, false, 0.55f,
            (0, Holding()),
            (0.3f, Stand().Leg('L', 30, 22).Leg('R', -10, 18).Trunk(-10, -32).Look(0, 20).Arm('L', 80, 15, 10).Arm('R', -55, 55, 30).Ball("R hand")),
            (0.55f, Stand().Leg('L', 28, 30).Leg('R', -15, 25).Trunk(18, 20).Look(5).Arm('L', 20, 30, 40).Arm('R', 150, 15, 12).Ball("R hand")),
            (0.75f, Stand().Leg('L', 25, 35).Leg('R', 20, 40).Trunk(30, 25).Look(10).Arm('L', -10, 30, 40).Arm('R', 60, 20, 15)),
            (1, Stand()));
        // The ball is in the hands at 0.3 and on the right foot at 0.5. No key lies between them,
        // so the drop has no pose of its own.
        Add("gk_punt", 1.0f, false, 0.5f,
            (0, Holding()),
            (0.3f, Stand().Leg('L', 20, 28).Leg('R', -35, 75).Trunk(8).Look(25).Arm('L', 75, 15, 10).Arm('R', 75, 15, 10).Ball("hands")),
            (0.5f, Stand().Leg('L', 18, 26).Leg('R', 55, 20, toe: 25).Trunk(-4).Look(25).Arm('L', 40, 55, 15).Arm('R', 10, 60, 15).Ball("R foot")),
            (0.72f, Stand().Leg('L', 8, 18, toe: 15).Leg('R', 95, 22, toe: 20).Trunk(-14).Look(0).Arm('L', 30, 60, 15).Arm('R', 20, 55, 20)),
            (1, Stand()));

        // ---- upper-body gestures ----
        Add("u_call", 1.2f, false, -1,
            (0, Stand()), (0.3f, Stand().Arm('R', 160, 25, 25).Look(-10, -10)), (0.7f, Stand().Arm('R', 165, 20, 35).Look(-10, -10)), (1, Stand()));
        // The gestures leave the legs as Stand has them and pose just the arms, trunk and head,
        // because they are meant for the upper body. Two nearly equal keys at 0.35 and 0.7 hold
        // the pointing arm out.
        Add("u_point", 1.0f, false, -1,
            (0, Stand()), (0.35f, Stand().Arm('R', 88, 12, 0).Trunk(2, 12).Look(0, 15)), (0.7f, Stand().Arm('R', 86, 12, 2).Trunk(2, 12).Look(0, 15)), (1, Stand()));
        // The hands meet twice, at 0.4 and 0.7, where the second arm value goes from -5 to -18;
        // the keys around them open the arms again.
        Add("u_clap", 1.0f, false, -1,
            (0, Stand()),
            (0.25f, Stand().Arm('L', 55, -5, 70).Arm('R', 55, -5, 70)), (0.4f, Stand().Arm('L', 58, -18, 72).Arm('R', 58, -18, 72)),
            (0.55f, Stand().Arm('L', 55, -5, 70).Arm('R', 55, -5, 70)), (0.7f, Stand().Arm('L', 58, -18, 72).Arm('R', 58, -18, 72)),
            (1, Stand()));
        return all;
    }

    /// <summary>The crouch a defender holds in front of the ball carrier, facing him: knees bent, weight low and
    /// forward, arms out from the body, bobbing a little on the balls of the feet. Only the replay's view plays it.</summary>
    public static MotionLibraryFile.Motion GuardStance()
    {
        // Built like the motions in Add but returned alone, so it is not in Build's list and a
        // caller must ask for it. It loops, with equal first and last keys.
        var m = new MotionLibraryFile.Motion { name = "guard", length = 0.8f, loop = true, contact = -1 };
        foreach (var (t, p) in new[] { (0f, Guarding()), (0.5f, Guarding().Trunk(2).Hop(-0.02f).Arm('L', 2, 4, 6).Arm('R', 2, 4, 6)), (1f, Guarding()) })
            m.keys.Add(p.ToKey(t, RestBall));
        return m;
    }

    // ---- base poses ----

    private static Pose Guarding() =>
        new Pose().Leg('L', 42, 78, spread: 20, twist: 10).Leg('R', 42, 78, spread: 20, twist: 10).Trunk(30).Look(-22)
            .Arm('L', 20, 55, 35).Arm('R', 20, 55, 35);

    /// <summary>
    /// The base poses are methods, so each call gives a new Pose. The chained calls change the pose
    /// in place, as Cycle shows by ignoring their results, and a shared instance would carry one
    /// key's changes into the next.
    /// </summary>
    private static Pose Stand() => new Pose().Leg('L', 3, 6).Leg('R', 3, 6).Arm('L', 3, 9, 12).Arm('R', 3, 9, 12).Trunk(2).Look(3);

    /// <summary>
    /// The side is -1 for left and 1 for right, and acts as a sign on the turns. The head goes
    /// further than the trunk and the hips barely follow: 48, 38 and 6.
    /// </summary>
    private static Pose Looking(int side) => Stand().Trunk(2, 38 * side).Look(2, 48 * side).Arm('L', 4, 10, 14).Arm('R', 2, 9, 12).TwistHips(6 * side);

    /// <summary>
    /// A frozen stride with the right leg ahead and the left arm forward against it, used as the
    /// opening or closing key of motions that join a run.
    /// </summary>
    private static Pose Jogging() => new Pose().Leg('L', -15, 40).Leg('R', 25, 45).Arm('L', 25, 12, 75).Arm('R', -20, 12, 75).Trunk(8).Look(2);

    /// <summary>
    /// Cycle repeats some of these numbers for its ready case: 30 for the hip, 12 and 8 for spread
    /// and twist, 22 for the trunk and -14 for the head. Change them together, or gk_step will no
    /// longer match this stance.
    /// </summary>
    private static Pose Ready() =>
        new Pose().Leg('L', 30, 55, spread: 12, twist: 8).Leg('R', 30, 55, spread: 12, twist: 8).Trunk(22).Look(-14).Arm('L', 38, 28, 55).Arm('R', 38, 28, 55);

    /// <summary>
    /// A deeper Ready: hips at 36 against 30 and knees at 66 against 55, with the trunk further
    /// forward.
    /// </summary>
    private static Pose Set() =>
        new Pose().Leg('L', 36, 66, toe: 12, spread: 14, twist: 8).Leg('R', 36, 66, toe: 12, spread: 14, twist: 8).Trunk(26).Look(-18).Arm('L', 45, 30, 45).Arm('R', 45, 30, 45);

    /// <summary>
    /// Includes the ball in the hands, so a key that uses this pose needs no ball call of its own.
    /// </summary>
    private static Pose Holding() => Stand().Trunk(6).Look(5).Arm('L', 55, 12, 115).Arm('R', 55, 12, 115).Ball("hands");

    /// <summary>
    /// The negative second arm value brings the arms inward across the front of the body, and the
    /// shoulders are slightly raised.
    /// </summary>
    private static Pose Wall() => new Pose().Leg('L', 2, 8, spread: -2).Leg('R', 2, 8, spread: -2).Trunk(6).Look(-5)
        .Arm('L', 28, -22, 42).Arm('R', 28, -22, 42).Shrug('L', 5).Shrug('R', 5);

    /// <summary>
    /// The caller varies just the elbow, from 30 to 80, to pump the raised arms.
    /// </summary>
    private static Pose Cheer(float elbow) => Stand().Arm('L', 25, 150, elbow).Arm('R', 25, 150, elbow).Trunk(-8).Look(-25).Shrug('L', 12).Shrug('R', 12);

    /// <summary>A dive to the keeper's right: load, fly with the arms stretched over the head at the contact, land and get up.</summary>
    private static (float, Pose)[] Dive(float airborne, float roll) => new (float, Pose)[]
    {
        (0, Ready()),
        (0.15f, Ready().Leg('R', 40, 75, spread: 25).Leg('L', 45, 85, spread: 5).Trunk(25, 0, -15).Look(-10, 20).Arm('L', 60, 20, 40).Arm('R', 55, 50, 40)),
        (0.33f, Stand().Hips(0, 0, roll).Leg('L', 12, 25, toe: 30, spread: 5).Leg('R', 35, 60, toe: 30, spread: 15).Trunk(0, 0, -8).Look(-5, 0, -10)
            .Arm('L', 172, -8, 10).Arm('R', 172, 12, 10).At(airborne).Ball("hands")),
        (0.55f, Stand().Hips(0, 0, -86).Leg('L', 20, 40).Leg('R', 40, 70).Trunk(15).Look(10, 0, -15).Arm('L', 70, 5, 105).Arm('R', 70, 10, 105).At(0.2f).Ball("hands")),
        (0.8f, Stand().Hips(0, 0, -84).Leg('L', 30, 60).Leg('R', 45, 80).Trunk(25).Look(15, 0, -10).Arm('L', 60, 5, 110).Arm('R', 60, 10, 110).At(0.2f).Ball("hands")),
        (1, Stand().Hips(0, 0, -35).Leg('L', 60, 110).Leg('R', 20, 115, toe: 30).Trunk(30).Look(5).Arm('L', 55, 12, 112).Arm('R', 55, 12, 112).At(0.5f).Ball("hands")),
    };

    // ---- cycles ----

    /// <summary>A running cycle: the right leg ahead at the start, the left half a cycle later; arms swing against the legs.</summary>
    private static void Cycle(Action<string, float, bool, float, (float, Pose)[]> add, string name, float length,
        float hip, float kneeSwing, float kneeStance, float arm, float elbow, float lean, float twist, bool ready = false)
    {
        // Eight steps need nine keys, since both ends are stored; the last repeats the first and
        // closes the loop.
        const int Keys = 8;
        var keys = new (float, Pose)[Keys + 1];
        for (int k = 0; k <= Keys; k++)
        {
            float phase = k / (float)Keys;
            var p = ready ? Ready() : new Pose();
            foreach (char side in "RL")
            {
                // The left leg's phase can pass 1, up to 1.5, which does no harm because sine and
                // cosine repeat.
                float ph = side == 'R' ? phase : phase + 0.5f;
                // Gives 1 when the leg is fully ahead, at phase 0, and -1 when it is fully behind,
                // at 0.5.
                float c = MathF.Cos(2 * MathF.PI * ph);
                // Above zero only between phases 0.5 and 1, while the leg comes forward, with its
                // peak at 0.75. In the other half the foot is on the ground and the knee keeps its
                // stance angle.
                float swing = MathF.Max(0f, -MathF.Sin(2 * MathF.PI * ph));
                // The factor s * s * (3 - 2 * s) eases the knee in and out of the bend. For run,
                // swing is 0.707 at phase 0.625, the factor is 0.793 and the knee 18 + 82 * 0.793
                // = 83; at 0.75 it reaches 100.
                float knee = kneeStance + (kneeSwing - kneeStance) * swing * swing * (3 - 2 * swing);
                // For run the angle goes from 42 + 4 = 46 ahead to -42 + 4 = -38 behind, so the
                // stride reaches a little further forward than back.
                float hipAngle = (ready ? 30 : 0) + hip * c + (hip > 0 ? 4 : 0);
                p.Leg(side, hipAngle, knee + (ready ? 0 : 4), toe: swing * 12, spread: ready ? 12 : 0, twist: ready ? 8 : 0);
                // The minus sign swings each arm against the leg of its own side. In the ready
                // case this is skipped and the arms stay as Ready set them.
                if (!ready) p.Arm(side, -arm * c, 10 + 4 * swing, elbow + 10 * swing);
            }
            float cr = MathF.Cos(2 * MathF.PI * phase);
            // The trunk turns against the hips, and the head turns back by 0.6 of the twist to
            // keep the gaze near straight ahead. For run at phase 0 that is -10 for the trunk and
            // 6 for head and hips.
            p.Trunk(lean + (ready ? 22 : 0), -twist * cr).Look(ready ? -14 : 2, twist * cr * 0.6f).TwistHips(twist * 0.6f * cr);
            // The absolute sine peaks at 0.25 and 0.75, one rise for each step. It grows with the
            // hip swing up to a limit: run gets 0.035 * 1.05 = 0.037, and sprint, at 52 / 40 =
            // 1.3, is held to 1.2 and gets 0.042.
            p.Hop(ready ? 0f : 0.035f * MathF.Abs(MathF.Sin(2 * MathF.PI * phase)) * Math.Clamp(hip / 40f, 0f, 1.2f));
            keys[k] = (phase, p);
        }
        add(name, length, true, -1, keys);
    }

    /// <summary>Side steps to the right (and, mirrored, to the left), facing ahead.</summary>
    private static void Shuffle(Action<string, float, bool, float, (float, Pose)[]> add)
    {
        var keys = new (float, Pose)[9];
        for (int k = 0; k <= 8; k++)
        {
            float phase = k / 8f;
            float c = MathF.Cos(2 * MathF.PI * phase);
            // The right leg lifts in the first half of the cycle and the left in the second, so
            // one foot is always unlifted. At phase 0.25 the right knee is at 62 and the left at
            // 32.
            float lead = MathF.Max(0f, MathF.Sin(2 * MathF.PI * phase));
            float trail = MathF.Max(0f, -MathF.Sin(2 * MathF.PI * phase));
            // The two spreads add up to 24 throughout: 28 and -4 at the start, -4 and 28 at the
            // middle, so the feet open and close without drifting apart.
            var p = new Pose().Leg('R', 18 + 10 * lead, 32 + 30 * lead, spread: 12 + 16 * c).Leg('L', 18 + 10 * trail, 32 + 30 * trail, spread: 12 - 16 * c)
                .Trunk(14).Look(0).Arm('L', 15, 25, 60).Arm('R', 15, 25, 60).Shift(0.03f * c, 0);
            keys[k] = (phase, p);
        }
        add("shuffle_r", 0.6f, true, -1, keys);
        // Mirrored by hand, because AddPair is local to Build and only the add delegate is passed
        // in.
        var mirrored = new (float, Pose)[keys.Length];
        for (int i = 0; i < keys.Length; i++) mirrored[i] = (keys[i].Item1, keys[i].Item2.Mirror());
        add("shuffle_l", 0.6f, true, -1, mirrored);
    }

    /// <summary>Running with the ball: touched by the right foot at the start of each cycle, it rolls ahead and is caught up with.</summary>
    private static void Dribble(Action<string, float, bool, float, (float, Pose)[]> add, string name, float length, float near, float far,
        float hip, float knee, float arm, float lean)
    {
        // Same nine-key layout as Cycle, so the first and last keys match and the loop closes.
        const int Keys = 8;
        var keys = new (float, Pose)[Keys + 1];
        for (int k = 0; k <= Keys; k++)
        {
            float phase = k / (float)Keys;
            var p = new Pose();
            foreach (char side in "RL")
            {
                float ph = side == 'R' ? phase : phase + 0.5f;
                float c = MathF.Cos(2 * MathF.PI * ph);
                float swing = MathF.Max(0f, -MathF.Sin(2 * MathF.PI * ph));
                // The same swing curve as in Cycle, with the stance knee fixed at 18 and the
                // forward offset of 4 always applied.
                p.Leg(side, 4 + hip * c, 18 + (knee - 18) * swing * swing * (3 - 2 * swing), toe: swing * 10);
                p.Arm(side, -arm * c, 16 + 5 * swing, 70 + 10 * swing);
            }
            // Half a sine wave over the cycle puts the ball at near for phases 0 and 1 and at far
            // for 0.5. For dribble that is 0.32, then 0.695 at a quarter, 0.85 at the middle, and
            // back again.
            float z = near + (far - near) * MathF.Sin(MathF.PI * phase);
            p.Trunk(lean, -6 * MathF.Cos(2 * MathF.PI * phase)).Look(28).Hop(0.025f * MathF.Abs(MathF.Sin(2 * MathF.PI * phase)));
            p.Ball(0.07f, 0.11f, z);
            keys[k] = (phase, p);
        }
        // The contact of 0 is the moment when the right leg is furthest ahead and the ball is
        // nearest. A shift in either curve would part the foot from the ball at the touch.
        add(name, length, true, 0f, keys);
    }
}
