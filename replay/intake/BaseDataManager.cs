/*
 * Holds the state a data manager works on and leaves each operation to the subclass, as
 * DefaultDataManager shows by queueing rounds and calculating them in index order.
 */
namespace Pelko;

/// <summary>What every data manager keeps: the progress flags, the waiting records and the next round to calculate.</summary>
public abstract class BaseDataManager : IDataManager
{
    protected bool matchCalculationCompleted;
    protected bool dataCalculationCompleted;
    /// <summary>
    /// Starts at 0, so the set-up round has to be calculated before the others; DefaultDataManager
    /// raises it by one for each round it pulls.
    /// </summary>
    protected int nextRound;
    protected List<RoundData> rounds = new();
    protected Queue<object> datas = new();
    protected Match match;

    protected BaseDataManager(Match match) => this.match = match;

    public abstract void SetData(object data);
    public abstract int RawDataCount();
    public abstract object? GetData();
    public abstract bool MatchCalculationCompleted();
    public abstract bool DataCalculationCompleted();
    public abstract void SetMatchCalculationCompleted(bool flag);
    public abstract void SetDataCalculationCompleted(bool flag);
    public abstract void PushRoundData(RoundData? roundData);
    public abstract int RoundDataCount();
    public abstract void ShutDown();
    public abstract void SetControlData(float controlData);
    public abstract void DoSetTime();
    public abstract bool TimeToBeSet();
    public abstract RoundData? PullRoundData();
    /// <summary>
    /// In DefaultDataManager this is null until a calculation throws; once set, it makes later
    /// SetData calls throw.
    /// </summary>
    public abstract RoundCalculationException? Failure { get; }
}
