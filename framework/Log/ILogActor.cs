/// <summary>One destination of finished log lines: the console, the screen view or the log file.</summary>
public class ILogActor
{
    public virtual bool Log(string strLogText) => false;

    public virtual string GetName() => "defaultname";

    public virtual void UnInit() { }
}
