/*
 * Builds a headless run from each sample replay and inspects the command lists of both sides'
 * registered players and of the ball, round by round. Check adds a line for each broken rule
 * instead of asserting, so one failing run reports its faults together.
 */
namespace Pelko.Tests;

/// <summary>The sample matches' timelines look like football: every command in time order within its round,
/// finite, on or beside the pitch, and no footballer faster than a sprint.</summary>
public class TimelinePlausibilityTests
{
    [Theory]
    [InlineData("samples/replay-full.json")]
    [InlineData("samples/replay-shootout.json")]
    public void EveryCommand_IsInOrder_Finite_NearThePitch_AndNoFasterThanASprint(string file)
    {
        HeadlessRun run = HeadlessRun.Of(Content.Text(file));
        var faults = new List<string>();
        foreach (Team side in new[] { run.Match.Home, run.Match.Away })
        {
            foreach (Player p in side.RegisteredPlayers)
            {
                for (int i = 0; i < p.PeriodCount; i++) Check(p.PlayerData.PlayerID, p.GetPeriod(i), 9.6f, faults);
            }
        }
        for (int i = 0; i < run.Match.Ball!.PeriodCount; i++) Check("ball", run.Match.Ball.GetPeriod(i), 60f, faults);
        Assert.Empty(faults);
    }

    private static void Check(string who, CommandList commands, float fastest, List<string> faults)
    {
        // Starts afresh on each call, so times are compared only within one round.
        float last = float.MinValue;
        foreach (Command c in commands)
        {
            string at = $"{who} round {commands.Index} at {c.Time}";
            if (c.Time < last - 1e-4f) faults.Add(at + ": before the command ahead of it");
            // Keeping the maximum stops a late command from lowering the bar: with times 1, 3, 2,
            // 2.5 both 2 and 2.5 are reported.
            last = Math.Max(last, c.Time);
            if (!float.IsFinite(c.position.X) || !float.IsFinite(c.position.Y) || !float.IsFinite(c.speed.Mag()))
                faults.Add(at + ": not a number");
            if (c.speed.Mag() > fastest) faults.Add(at + $": {c.speed.Mag()} m/s");
            // Allows 8 m around the 110 by 75 pitch: 110 + 8 = 118 and 75 + 8 = 83.
            if (c.position.X < -8f || c.position.X > 118f || c.position.Y < -8f || c.position.Y > 83f)
                faults.Add(at + $": off the pitch at ({c.position.X}, {c.position.Y})");
        }
    }
}
