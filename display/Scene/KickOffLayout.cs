using Platform;
using Platform.Rendering;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>Where both sides stand at the kick-off of a match input: the engine prepares the match and puts both sides at their
/// formations' kick-off spots, facing the centre spot, as its kick-off does; no tick is played.</summary>
public static class KickOffLayout
{
    /// <summary>The role slot of the goalkeeper.</summary>
    public const int KeeperRole = 25;

    /// <summary>One footballer: display id, shirt number, whether he keeps goal, his place and facing on the display's pitch.</summary>
    public readonly record struct Spot(int Id, int Number, bool IsKeeper, Vector3 Position, Quaternion Rotation, string Name);

    /// <summary>The 22 spots by display id (0-10 the home side, 11-21 the away side) and the ball's place.</summary>
    /// <remarks>The engine's tables must be loaded. Running the engine is the host's business; here it only places the players.</remarks>
    public static (Spot[] Players, Vector3 Ball) Compute(MatchData input)
    {
        var match = new Match();
        match.Init(input);
        match.setOpeningTeamState();
        match.moveToDefaultState();
        var spots = new Spot[22];
        foreach (var team in new[] { match.playerTeam, match.opponentTeam })
            foreach (var p in team.athletesAll)
            {
                int id = p.onfieldId - 1;
                var dir = p.BodyDirection;
                var rot = dir.sqrMagnitude > 1e-10f ? Quaternion.LookRotation(new Vector3(dir.x, 0, dir.y)) : Quaternion.identity;
                spots[id] = new Spot(id, p.number, p.role == KeeperRole, new Vector3(p.Position.x, 0, p.Position.y), rot, p.nickName ?? "");
            }
        var ball = new Vector3(match.ball.Position.x, BallBuilder.Radius, match.ball.Position.y);
        match.Dispose();
        return (spots, ball);
    }
}
