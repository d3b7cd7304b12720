using Platform;

/// <summary>Small diagnostic writes to the engine console.</summary>
public class DebugProcess : MonoBehaviour
{
    public static void addLog(string msg) => Debug.Log(msg);
    public static void addError(string msg) { }
    public static void addData(int size) { }
    public static void addNetWork(int recvType) { }
}
