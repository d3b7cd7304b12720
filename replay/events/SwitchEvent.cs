/*
 * Carries one side's substitutions, checked for matching counts when built, and applies them to
 * the team during playback.
 */
namespace Pelko;

/// <summary>A side's substitutions of one round: on[i] comes on for off[i].</summary>
public class SwitchEvent : CommentaryEvent
{
    public string[] on;
    public string[] off;

    public SwitchEvent(string[] on, string[] off, TeamEnum team, float time, float gameTime)
    {
        if (on.Length != off.Length)
            throw new ArgumentException($"a substitution needs as many players coming on ({on.Length}) as going off ({off.Length})");
        this.on = on;
        this.off = off;
        Init(time, EventType.Switch, team, gameTime);
        // Two pairs give on[0], on[1], off[0], off[1], so a reader splits the ids at half their
        // length.
        var ids = new string?[on.Length * 2];
        on.CopyTo(ids, 0);
        off.CopyTo(ids, on.Length);
        args!.playerIds = ids;
    }

    public override void Process(Match match)
    {
        Team side = match.GetTeam(args!.teamId)!;
        for (int i = 0; i < on.Length; i++) side.Switch(on[i], off[i], match.CurrenFactory);
        int[] counts = args.teamId == TeamEnum.Home ? match.HomeSwitchCount : match.AwaySwitchCount;
        // One is taken off per pair, so a second Process call would lower the count again.
        counts[1] -= on.Length;
    }
}
