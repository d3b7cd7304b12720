namespace Pelko;

/// <summary>Conversions between formation roles, position ids, pitch grid cells and ends of the pitch.</summary>
public static class Utils
{
    // Position id of every role, indexed by the role's value.
    private static readonly int[] RolePosIds =
    {
        2,                      // GK
        10, 11, 12, 13, 14,     // DL DCL DC DCR DR
        20, 24,                 // WBL WBR
        21, 22, 23,             // DMCL DMC DMCR
        32, 31, 33, 30, 34,     // MC MCL MCR ML MR
        42, 41, 43, 40, 44,     // AMC AMCL AMCR AML AMR
        51, 53, 52, 50, 54,     // STL STR ST WFL WFR
    };

    /// <summary>The position id a role stands for; -1 for a value outside the roles (VOID included).</summary>
    public static int RoleToPosId(Role role)
    {
        int i = (int)role;
        return i >= 0 && i < RolePosIds.Length ? RolePosIds[i] : -1;
    }

    /// <summary>The centre of one of the 10 x 3 pitch grid cells (10 x row + column).</summary>
    public static CVector3 GetAGridCentrePoint(int gridId)
    {
        const float w = FieldConfig.FIELD_X / 10f;
        const float h = FieldConfig.FIELD_Y / 3f;
        return new CVector3(w * (gridId % 10) + w * 0.5f, h * (gridId / 10) + h * 0.5f, 0f);
    }

    /// <summary>Mirrors the points in place through the centre spot: a stance for the other direction of attack.</summary>
    public static void Opposite(CVector3[] points)
    {
        foreach (CVector3 p in points)
        {
            p.X = FieldConfig.FIELD_X - p.X;
            p.Y = FieldConfig.FIELD_Y - p.Y;
        }
    }

    /// <summary>Builds the whole chain of key players of a round: the last duel becomes the first key players, with the
    /// pass, receive and shot regions of the last pass drawn, and the earlier duels are joined by transit players and
    /// completed with players around, one link per <see cref="FieldConfig.TIME_PRE_PASS"/> of build-up; the chain goes
    /// back onto the round's stack.</summary>
    /// <remarks>Every question to the attacking side draws from the match's generator, in the order of the questions. A
    /// round that is not a steal yet holds no duel has no last pass: it is left as it is.</remarks>
    public static void GenKeyPlayers(MatchCalculator mc, RoundData rd)
    {
        TeamCalculator t = mc.GetTeam(rd.atk)
            ?? throw new InvalidOperationException($"round {rd.roundIndex} names attacking side {(int)rd.atk}");
        Stack<int[]> stack = rd.keyPlayers;
        int n = (int)MathF.Floor(rd.preformTime / FieldConfig.TIME_PRE_PASS) - stack.Count;
        if (rd.finishedType != FinishedType.Stealed)
        {
            if (stack.Count == 0) return;
            int[] first = stack.Pop();
            rd.firstKeyPlayer = first[0];
            rd.firstKeyDefender = first[1];
            if (stack.Count > 0)
            {
                int[] second = stack.Pop();
                rd.secondKeyPlayer = second[0];
                rd.secondKeyDefender = second[1];
            }
            else rd.secondKeyPlayer = t.GetARandomPlayerFromBack(rd.firstKeyPlayer);
            List<int>[] regions = mc.lastStateConfig.GetConfig(rd.secondKeyPlayer, rd.firstKeyPlayer);
            rd.passRegion = Draw(regions[0], rd.passRegion);
            rd.recvRegion = Draw(regions[1], rd.recvRegion);
            rd.shootRegion = Draw(regions[2], rd.shootRegion);
        }
        var chain = new List<int[]>();
        int[] prev;
        if (stack.Count > 0)
        {
            prev = stack.Pop();
            chain.Add(prev);
        }
        else prev = new[] { rd.secondKeyPlayer, rd.secondKeyDefender };
        var transit = new Stack<int>();
        while (stack.Count > 0)
        {
            int[] cur = stack.Pop();
            if (n > 0)
            {
                int a = t.GetATransitPlayer(Grid.Int2PosId(cur[0]), Grid.Int2PosId(prev[0]));
                while (a != 0 && n > 0)
                {
                    transit.Push(a);
                    n--;
                    // Asked once more even when n has just run out; that answer is dropped.
                    a = t.GetATransitPlayer(Grid.Int2PosId(a), Grid.Int2PosId(prev[0]));
                }
                while (transit.Count > 0) chain.Add(new[] { transit.Pop(), -1 });
            }
            chain.Add(cur);
            prev = cur;
        }
        for (; n > 0; n--)
        {
            prev = new[] { t.GetAPlayerAround(Grid.Int2PosId(prev[0])), -1 };
            chain.Add(prev);
        }
        foreach (int[] pair in chain) stack.Push(pair);
    }

    // One draw picks a region of the list; an empty list (a slot off the grid) keeps the region it had.
    private static int Draw(List<int> regions, int had)
    {
        int i = (int)(Match.random.NextDouble() * regions.Count);
        return regions.Count > 0 ? regions[i] : had;
    }
}
