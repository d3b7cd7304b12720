/*
 * Recounts a quest condition from both teams' current scores: subType picks the measure, and a
 * subType outside 1 to 4 leaves count, result and status as they were.
 */
namespace Vantor.Engine;

/// <summary>A score target: goals scored, goal margin, a draw, or goals conceded kept below a limit.</summary>
public class Condition5 : Condition
{
    public Condition5()
    {
        checkCondition = Check;
    }

    private void Check(Match match)
    {
        int own = match.playerTeam.score;
        int other = match.opponentTeam.score;
        switch (subType)
        {
            case 1:
                count = own;
                SetResult(count >= targetCount);
                break;
            case 2:
                count = own - other;
                SetResult(count >= targetCount);
                break;
            case 3:
                // With target 2, a 2-2 draw counts 2 and is met, while 1-1 counts 1 and is not;
                // target 0 accepts any draw.
                count = targetCount != 0 ? Math.Min(own, other) : 0;
                SetResult(own == other && (targetCount == 0 || count >= targetCount));
                break;
            case 4:
                count = other;
                // Strict comparison: a limit of 1 is met only while nothing is conceded.
                SetResult(count < targetCount);
                break;
        }
    }
}
