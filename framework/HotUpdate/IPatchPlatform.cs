/// <summary>The platform calls of the hot update: the package's MD5, the channel's full update, quitting.</summary>
public interface IPatchPlatform
{
    string GetMD5();
    void cdnUpdate(string delta, string cdnUrl, string cdnUpdateDesc, string updateSize, string threadNum);
    void quitGame();
}
