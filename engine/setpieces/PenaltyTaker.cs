using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The taker of a penalty or a shoot-out kick put over the ball on the spot, aimed at the middle of the goal.</summary>
public static class PenaltyTaker
{
    public const string KickTag = "PenaltyShoot";

    /// <summary>
    /// A penalty clip drawn at random (one seeded draw). A table without penalty clips lends an ordinary shot; with
    /// no shot clip at all the taker stands on the spot and strikes at once: a shoot-out kick is always taken.
    /// </summary>
    public static void Place(Match match, Player taker, Vector2 spot)
    {
        var clip = taker.RandomSelect(KickTag) ?? taker.RandomSelect("NormalShoot");
        if (clip is not null)
            RestartPlacement.PutOnBall(match, taker, spot, clip, RestartPlacement.KickFacing(spot, taker.enemyTeam.goal.center, clip));
        else
        {
            taker.Position = spot;
            taker.BodyDirection = ZMath.norm(taker.enemyTeam.goal.center - spot);
            match.ball.setOwner(taker, false);
            match.ball.Position = spot;
        }
        taker.upComingAction = "PenaltyKick";
    }
}
