using Engine.Tests.Host;
using Engine.Tests.Tables;

namespace Engine.Tests.SetPieces;

/// <summary>Over the sample matches that start from a set piece or a restart, it is taken and play goes on.</summary>
public class SampleRestartTests
{
    /// <summary>The ball's owner (on-field id, 0 for none) after every tick of a sample match, from tick 1.</summary>
    private static List<(int tick, int owner)> Owners(string sample)
    {
        // The tables load once per process: drop whatever an earlier test left, so the run reads the content's.
        Assert.Empty(TableState.LoadContent().Problems);
        var owners = new List<(int tick, int owner)>();
        SampleMatches.Run(Path.Combine(ContentStore.Root, "samples", sample),
            m => owners.Add((m.frameCount, m.ball.owner?.onfieldId ?? 0)));
        return owners;
    }

    [Theory]
    [InlineData("match-special-goalkick.json")]
    [InlineData("match-special-throwin.json")]
    [InlineData("match-special-corner.json")]
    [InlineData("match-special-freekick.json")]
    [InlineData("match-special-penalty.json")]
    public void TheRestartIsTaken_AndAnotherPlayerHasTheBallWithinTenSeconds(string sample)
    {
        var owners = Owners(sample);

        int taker = 0, takenAt = -1, otherAt = -1;
        for (int i = 0; i < owners.Count && otherAt < 0; i++)
        {
            var (tick, owner) = owners[i];
            if (taker == 0 && owner != 0)
            {
                taker = owner;
                takenAt = tick;
            }
            else if (taker != 0 && owner != 0 && owner != taker)
                otherAt = tick;
        }
        Assert.True(takenAt >= 0 && takenAt <= 5, "nobody took the restart in its first ticks");
        Assert.True(otherAt > 0, "the ball never left the taker");
        // Ten ticks a second: the throw or the kick has reached a player within ten seconds.
        Assert.InRange(otherAt - takenAt, 1, 100);
    }
}
