using Pelko;

/// <summary>The headless replay host: works a whole replayed match out at once, without view or playback, and hands
/// the scripts its events, final statistics and both formations.</summary>
public class EmptyEngineObj
{
    private readonly ITextAssets assets;
    private Stadium? myStadium;
    public DispathEvent? getAllEventCb;
    public DispathEvent? updateStatisticsCb;
    public DispathMatchEvent? updateFormationCb;

    /// <summary>Makes the stadium and gives it the shared stance library, loading it from the assets if no host has.</summary>
    public EmptyEngineObj(ITextAssets assets)
    {
        this.assets = assets;
        myStadium = NewStadium();
    }

    public Stadium? Stadium => myStadium;

    private Stadium NewStadium()
    {
        var stadium = new Stadium(CalculationMode.SingleThread);
        stadium.SetStanceData(StanceLibrary.GetOrLoad(assets));
        return stadium;
    }

    /// <summary>Reads and calculates the round text at once, jumps to the end of what is calculated and hands out
    /// the results; a text that cannot be read fails before any callback.</summary>
    public void SetMatchInfo(string? matchData)
    {
        Log.debug(matchData);
        myStadium ??= NewStadium();
        if (matchData == null) return;
        myStadium.SetMatchInfo(matchData);
        myStadium.Skip();
        string? events = myStadium.GetEvents();
        if (events != null) getAllEventCb?.Invoke(events);
        UpdateStatistics();
        UpdateFormation((int)TeamEnum.Home);
        UpdateFormation((int)TeamEnum.Away);
    }

    public void UpdateStatistics()
    {
        string? statistics = myStadium?.Statistics();
        Log.debug(statistics);
        if (statistics != null) updateStatisticsCb?.Invoke(statistics);
    }

    public void UpdateFormation(int teamID)
    {
        string? formation = myStadium?.Formation((TeamEnum)teamID);
        if (formation != null) updateFormationCb?.Invoke((int)EventType.UpdateFormation, formation, teamID);
    }
}
