namespace Pelko;

/// <summary>Hands vectors to the views as arrays, mirrored through the centre spot after the sides changed ends.</summary>
internal static class ViewMirror
{
    public static float[] Point3(CVector3 p, bool mirrored) => mirrored
        ? new[] { FieldConfig.FIELD_X - p.X, FieldConfig.FIELD_Y - p.Y, p.Z }
        : new[] { p.X, p.Y, p.Z };

    public static float[] Direction3(CVector3 v, bool mirrored) => mirrored
        ? new[] { -v.X, -v.Y, v.Z }
        : new[] { v.X, v.Y, v.Z };

    public static float[] Point2(CVector3 p, bool mirrored) => mirrored
        ? new[] { FieldConfig.FIELD_X - p.X, FieldConfig.FIELD_Y - p.Y }
        : new[] { p.X, p.Y };

    public static float[] Direction2(CVector3 v, bool mirrored) => mirrored
        ? new[] { -v.X, -v.Y }
        : new[] { v.X, v.Y };

    /// <summary>The view of a player named by an action cue; cues name sides 1 and 2 only.</summary>
    public static PlayerModel? ViewOf(Match match, TeamEnum teamId, string playerId)
    {
        Team team = match.GetTeam(teamId)
            ?? throw new InvalidOperationException($"an action cue names no side (team {(int)teamId})");
        return team.GetPlayerByPlayerId(playerId).Model;
    }
}
