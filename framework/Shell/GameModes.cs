/// <summary>
/// The build modes of <see cref="GameMode"/> as the numbers the resource layer and the hot update keep
/// (DEV 0, QA 1, REL 2, BETA 3), and what a mode decides there.
/// </summary>
public static class GameModes
{
    public const int DEV = (int)GameMode.DEV;
    public const int QA = (int)GameMode.QA;
    public const int REL = (int)GameMode.REL;
    public const int BETA = (int)GameMode.BETA;

    /// <summary>Script bundles are stored encrypted in the release and beta builds.</summary>
    public static bool EncryptsBundles(int mode) => mode == REL || mode == BETA;
}
