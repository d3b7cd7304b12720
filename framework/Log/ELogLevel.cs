/// <summary>Levels of log lines, used as bits of the level mask.</summary>
public enum ELogLevel
{
    ELL_BEGIN = 0,
    ELL_DBG = 1,
    ELL_INF = 2,
    ELL_WRN = 4,
    ELL_CRI = 8,
    ELL_COUNT = 9,
}
