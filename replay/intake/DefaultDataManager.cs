namespace Pelko;

/// <summary>Reads and calculates round texts at once on the caller's thread, strictly in round order: a round that
/// arrives before its predecessor waits for it.</summary>
public class DefaultDataManager : BaseDataManager
{
    private readonly IRoundCalculator calculator;
    private readonly IDataInterpreter interpreter = new DefaultInterpreter();
    private float controlData = -1f;
    private RoundCalculationException? failure;

    public DefaultDataManager(Match match, IRoundCalculator calculator) : base(match)
    {
        this.calculator = calculator;
        match.Calculator ??= calculator;
    }

    public IDataInterpreter Interpreter => interpreter;

    public override RoundCalculationException? Failure => failure;

    /// <summary>Reads a text and calculates every round that is now next in order.</summary>
    /// <exception cref="RoundDataException">The text cannot be read; nothing of it is kept.</exception>
    /// <exception cref="RoundCalculationException">A round could not be calculated; neither it nor any later round
    /// is calculated, now or by later texts.</exception>
    public override void SetData(object data)
    {
        if (failure != null)
            throw new RoundCalculationException(
                $"round {failure.RoundIndex} could not be calculated, so no later round can be: {failure.InnerException!.Message}",
                failure.RoundIndex, failure.InnerException!);

        List<RoundData> parsed = interpreter.ParseData(data);
        foreach (RoundData round in parsed) PushRoundData(round);
        controlData = interpreter.GetControlData();
        if (parsed.Count > 0)
        {
            dataCalculationCompleted = false;
            matchCalculationCompleted = false;
        }

        while (PullRoundData() is RoundData round)
        {
            try
            {
                matchCalculationCompleted = calculator.Render(round);
            }
            catch (Exception e)
            {
                failure = new RoundCalculationException(round.roundIndex, e);
                throw failure;
            }
        }

        if (TimeToBeSet()) DoSetTime();
        else dataCalculationCompleted = true;
    }

    public override int RawDataCount() => datas.Count;

    public override object? GetData() => datas.Count > 0 ? datas.Dequeue() : null;

    public override bool MatchCalculationCompleted() => matchCalculationCompleted;

    public override bool DataCalculationCompleted() => dataCalculationCompleted;

    public override void SetMatchCalculationCompleted(bool flag) => matchCalculationCompleted = flag;

    public override void SetDataCalculationCompleted(bool flag) => dataCalculationCompleted = flag;

    public override void PushRoundData(RoundData? roundData)
    {
        if (roundData != null) rounds.Add(roundData);
    }

    public override int RoundDataCount() => rounds.Count;

    public override void ShutDown() { }

    public override void SetControlData(float controlData) => this.controlData = controlData;

    /// <summary>Asks the match to jump to the pending control time (a host joining a match in progress).</summary>
    public override void DoSetTime()
    {
        if (controlData >= 0f) match.SetTime(controlData);
    }

    public override bool TimeToBeSet() => controlData >= 0f;

    public override RoundData? PullRoundData()
    {
        foreach (RoundData round in rounds)
        {
            if (round.roundIndex != nextRound) continue;
            nextRound = round.roundIndex + 1;
            return round;
        }
        return null;
    }
}
