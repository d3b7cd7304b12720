namespace Vantor.Engine;

/// <summary>The counted actions of a side: assists, passes and free kicks.</summary>
public enum ActionNormalType
{
    Assis = 0,
    Pass = 1,
    Freekcik = 2,
}
