/// <summary>The build mode of the client: development, testing, release or trial.</summary>
public enum GameMode
{
    DEV = 0,
    QA = 1,
    REL = 2,
    BETA = 3,
}
