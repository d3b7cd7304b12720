namespace Pelko;

/// <summary>A match's intake of round texts: reads them, keeps the records and calculates them in round order.</summary>
public interface IDataManager
{
    void SetData(object data);
    int RawDataCount();
    object? GetData();
    bool MatchCalculationCompleted();
    bool DataCalculationCompleted();
    void SetMatchCalculationCompleted(bool flag);
    void SetDataCalculationCompleted(bool flag);
    void PushRoundData(RoundData? roundData);
    int RoundDataCount();
    void ShutDown();
    void SetControlData(float controlData);
    void DoSetTime();
    bool TimeToBeSet();
    RoundData? PullRoundData();

    /// <summary>The calculation failure that stopped the intake, if any: no later round is calculated after it.</summary>
    RoundCalculationException? Failure { get; }
}
