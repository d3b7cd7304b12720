/// <summary>The hot update as the start-up drives it: given the update screen, run, and call back once the client may go on.</summary>
public interface IPatching
{
    HotupdateUI? UIScript { get; set; }

    /// <summary>Starts the update; <paramref name="onFinished"/> runs exactly once, and only when the client may go on.</summary>
    void StartPatching(Action onFinished);
}
