/// <summary>Builds the start of a log line: level text and source location.</summary>
public class ILogPrefix
{
    public string GetLogPrefix(string strFileName, int nLine, string strFuncName, string strLogLevel) =>
        strLogLevel + " " + strFileName + "(" + nLine.ToString(System.Globalization.CultureInfo.InvariantCulture) + ") : " + strFuncName + " - ";
}
