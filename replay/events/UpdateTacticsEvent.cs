namespace Pelko;

/// <summary>A side changes its tactics; the cue then refreshes them.</summary>
public class UpdateTacticsEvent : Event
{
    public List<Instruction> ins;

    public UpdateTacticsEvent(List<Instruction> ins, TeamEnum team, float time, float gameTime)
    {
        this.ins = ins;
        Init(time, EventType.UpdateTactics, team, gameTime);
    }

    public override void Process(Match match)
    {
        List<int[]> tactics = args!.teamId == TeamEnum.Home ? match.HomeTactics : match.AwayTactics;
        foreach (Instruction instruction in ins)
        {
            int slot = ParseTactic(instruction, 0);
            if (slot < 0 || slot >= tactics.Count)
                throw new FormatException($"tactics instruction of the {args.teamId} side names tactic {slot} of {tactics.Count}");
            var values = new int[instruction.data.Length - 1];
            for (int i = 1; i < instruction.data.Length; i++) values[i - 1] = ParseTactic(instruction, i);
            tactics[slot] = values;
        }
    }

    public override void Text(Match match) { }

    private int ParseTactic(Instruction instruction, int i)
    {
        string text = instruction.DataText(i);
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value))
            throw new FormatException($"tactics instruction of the {args!.teamId} side holds \"{text}\", not an integer");
        return value;
    }
}
