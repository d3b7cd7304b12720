namespace Pelko;

/// <summary>Reads round texts into round records.</summary>
public interface IDataInterpreter
{
    /// <summary>Every round read so far.</summary>
    List<RoundData> RoundDatas();

    /// <summary>Reads one round text and returns the rounds that are new, in the order of the text.</summary>
    List<RoundData> ParseData(object data);

    /// <summary>The pending jump time, handed out once; -1 when none.</summary>
    float GetControlData();
}
