namespace Pelko;

/// <summary>A side changes its tactics; the cue then refreshes them.</summary>
public class UpdateTacticsEvent : Event
{
    public List<Instruction> ins;

    // The instructions' numbers, read when the round is calculated: a round whose instruction holds no number fails
    // its calculation with a clear message instead of failing later, during playback.
    private readonly List<(int slot, int[] values)> changes = new();

    /// <exception cref="FormatException">An instruction names no tactic or holds something other than integers.</exception>
    public UpdateTacticsEvent(List<Instruction> ins, TeamEnum team, float time, float gameTime)
    {
        this.ins = ins;
        Init(time, EventType.UpdateTactics, team, gameTime);
        foreach (Instruction instruction in ins)
        {
            if (instruction.data.Length == 0)
                throw new FormatException($"tactics instruction of the {team} side names no tactic");
            int slot = ParseTactic(instruction, 0);
            var values = new int[instruction.data.Length - 1];
            for (int i = 1; i < instruction.data.Length; i++) values[i - 1] = ParseTactic(instruction, i);
            changes.Add((slot, values));
        }
    }

    /// <summary>Checks, when the round is calculated, that every instruction names one of the side's
    /// <paramref name="tactics"/> tactics: a round naming one the side does not have is malformed, like one whose
    /// instruction holds no number.</summary>
    /// <exception cref="FormatException">An instruction names a tactic outside the side's list.</exception>
    internal void RequireTactics(int tactics)
    {
        foreach (var (slot, _) in changes)
        {
            if (slot < 0 || slot >= tactics)
                throw new FormatException($"tactics instruction of the {args!.teamId} side names tactic {slot}, but the side has {tactics}");
        }
    }

    public override void Process(Match match)
    {
        List<int[]> tactics = args!.teamId == TeamEnum.Home ? match.HomeTactics : match.AwayTactics;
        foreach (var (slot, values) in changes)
        {
            // Only an event made outside a round's calculation can name a tactic the side does not have
            // (the calculation refuses such a round): that one change is left out.
            if (slot < 0 || slot >= tactics.Count)
            {
                Log.debug("tactics instruction of the", args.teamId, "side names tactic", slot, "of", tactics.Count, "and is left out");
                continue;
            }
            tactics[slot] = (int[])values.Clone();
        }
    }

    private int ParseTactic(Instruction instruction, int i)
    {
        string text = instruction.DataText(i);
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value))
            throw new FormatException($"tactics instruction of the {args!.teamId} side holds \"{text}\", not an integer");
        return value;
    }
}
