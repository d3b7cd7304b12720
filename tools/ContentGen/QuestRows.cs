using Vantor.Engine;
using Vantor.Share;

namespace ContentGen;

/// <summary>Quest conditions of every kind, a special start of every type and a tutorial script.</summary>
internal static class QuestRows
{
    public static OrderedDictionary<string, ConditionLevelData> Conditions()
    {
        var rows = new OrderedDictionary<string, ConditionLevelData>();
        void Row(int id, int type, int mtype, int subType, string? roles, int distance, int count) =>
            rows.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture), new ConditionLevelData
            {
                id = id, type = type, mtype = mtype, subType = subType, roles = roles, distance = distance, count = count,
            });

        // Goals of one way: 1 centre free kick, 2 penalty, 3 volley, 4 header, 5 from a corner, 6 from a wing free kick, 7 open play.
        Row(1001, 1, 1, 1, null, 0, 1);
        Row(1002, 1, 1, 2, null, 0, 1);
        Row(1003, 1, 1, 3, null, 0, 1);
        Row(1004, 1, 1, 4, "F", 0, 2);
        Row(1005, 1, 1, 5, null, 0, 1);
        Row(1006, 1, 1, 6, null, 0, 1);
        Row(1007, 1, 1, 7, null, 25, 1);
        Row(1008, 1, 1, 7, "M", -16, 2);
        // Free kicks taken, assists, passes by role group.
        Row(2001, 1, 2, 1, null, 0, 3);
        Row(2002, 1, 2, 2, "M", 0, 1);
        Row(2003, 1, 2, 3, "CM", 0, 10);
        Row(2004, 1, 2, 3, "D,GK", 0, 15);
        // Goals by a kind of shooting skill, casts of a kind of skill (sub type holds a skill id).
        Row(3001, 1, 3, 10005, null, 0, 1);
        Row(3002, 1, 3, 10002, null, 0, 1);
        Row(4001, 1, 4, 10011, null, 0, 3);
        Row(4002, 1, 4, 10013, null, 0, 2);
        Row(4003, 1, 4, 10022, null, 0, 1);
        // Score targets: goals scored, margin, a draw, goals conceded below a limit.
        Row(5001, 1, 5, 1, null, 0, 2);
        Row(5002, 1, 5, 2, null, 0, 2);
        Row(5003, 1, 5, 3, null, 0, 0);
        Row(5004, 1, 5, 3, null, 0, 2);
        Row(5005, 1, 5, 4, null, 0, 1);
        // A plain condition that is never recounted, an offside-kind condition and a type the match does not count.
        Row(6001, 1, 0, 0, null, 0, 0);
        Row(7001, 2, 0, 0, null, 0, 0);
        Row(7002, 2, 0, 0, null, 0, 0);
        Row(8001, 3, 0, 0, null, 0, 0);
        return rows;
    }

    /// <summary>One special start per type: 1 kick-off, 2 penalty, 3 free kick, 4 corner, 5 throw-in, 6 goal kick.</summary>
    public static OrderedDictionary<string, SpecialData> SpecialStarts()
    {
        var rows = new OrderedDictionary<string, SpecialData>();
        void Row(string key, int type, int minute, int field, int x, int y, int player, int opponent) =>
            rows.Add(key, new SpecialData
            {
                type = type, startTime = minute, field = field, ballX = x, ballY = y, playerScore = player, opponentScore = opponent,
            });
        Row("9001", 1, 60, 1, 0, 0, 0, 1);
        Row("9002", 2, 88, 1, 0, -44, 1, 1);
        Row("9003", 3, 75, 1, 6, -30, 0, 0);
        Row("9004", 4, 85, 1, 36, -54, 1, 2);
        Row("9005", 5, 30, 2, 36, 10, 0, 0);
        Row("9006", 6, 45, 2, 8, 50, 2, 2);
        return rows;
    }

    /// <summary>The tutorial: a fixed seed, fixed tactics, a pause at minute 10, after two goals, and at minute 60.</summary>
    public static OrderedDictionary<string, GuideData> Guides()
    {
        return new OrderedDictionary<string, GuideData>
        {
            ["1"] = new GuideData
            {
                id = 1,
                seed = 20240,
                steps = new List<float> { 10f, 0f, 60f },
                playerTactics = new List<int> { 2, 2, 2, 2 },
                opponentTactics = new List<int> { 1, 2, 1, 2 },
                targetTactics = new List<int> { 3, 3, 2, 2 },
            },
            ["2"] = new GuideData
            {
                id = 2,
                seed = 777,
                steps = new List<float> { 5f, 0f },
                playerTactics = new List<int> { 1, 1, 2, 3 },
                targetTactics = new List<int> { 2, 3, 2, 3 },
            },
        };
    }
}
