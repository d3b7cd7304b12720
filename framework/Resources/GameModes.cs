/// <summary>The build modes that decide decryption and the version text (DEV 0, QA 1, REL 2, BETA 3).</summary>
public static class GameModes
{
    public const int DEV = 0;
    public const int QA = 1;
    public const int REL = 2;
    public const int BETA = 3;

    /// <summary>Script bundles are stored encrypted in the release and beta builds.</summary>
    public static bool EncryptsBundles(int mode) => mode == REL || mode == BETA;
}
