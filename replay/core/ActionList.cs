namespace Pelko;

/// <summary>The timeline of the players' action cues (pass, shot, save, catch, dribble), one period per round.</summary>
public class ActionList : BaseProcedural<Event>
{
}
