using Platform;

namespace Pelko.Tests;

/// <summary>The content's texts with stand-in pictures that remember their names (nothing is drawn headless).</summary>
internal sealed class PanelAssets : IReplayAssets
{
    public readonly List<string> Loaded = new();

    public string? LoadText(string name) => Content.LoadText(name);

    public Sprite? LoadSprite(string name)
    {
        Loaded.Add(name);
        return new Sprite(name, default);
    }
}

/// <summary>A headless world with the 2D pitch panel and its host woken, every script callback recorded in order, and
/// frames stepped at 60 per second.</summary>
internal sealed class PanelRig
{
    public const float Frame = 1f / 60f;

    public readonly World World;
    public readonly PanelAssets Assets = new();
    public readonly EngineStart Host;
    public readonly List<string> Calls = new();
    public readonly List<Exception> Errors = new();
    public readonly List<int> Sounds = new();
    public float LastClock;
    public (int home, int away) LastScore;
    public string? Lines, Events;

    /// <summary>A panel of 880 by 600 units: 8 units per metre.</summary>
    public PanelRig(bool register = true)
    {
        World = new World();
        World.ErrorRaised += Errors.Add;
        // The callback holder is process-wide: an earlier panel's callbacks must not hear this one.
        EngineMatchMgr.Instance.RemoveAllEvents();
        EngineMatchMgr.Instance.RegisterPenaltyScoreUpdate(null);
        Host = PitchPanel.Build(null, new Vector2(880f, 600f), Assets);
        Host.PlayEventAudio = Sounds.Add;
        Host.AwakeEngine();
        if (register) Register();
    }

    public void Register()
    {
        Host.RegisterEngineEvent((type, json, team) => Calls.Add($"event {type} {team}" + (json.Length == 0 ? " -" : "")));
        Host.RegisterTimeUpdate(t =>
        {
            LastClock = t;
            Calls.Add("clock");
        });
        Host.RegisterScoreUpdate((h, a) =>
        {
            LastScore = (h, a);
            Calls.Add($"score {h}-{a}");
        });
        Host.RegisterPenaltyScoreUpdate(_ => Calls.Add("penalty"));
    }

    public Stadium Stadium => Host.Stadium!;

    public Match Match => Stadium.Match;

    public MyFactory Factory => Host.Factory!;

    public void AskForLines() => Host.GetAllInfo(json =>
    {
        Lines = json;
        Calls.Add("lines");
    }, null);

    public void AskForEvents() => Host.GetAllEvent(json =>
    {
        Events = json;
        Calls.Add("events");
    }, null);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
        if (Errors.Count > 0) throw new InvalidOperationException("the loop reported an error", Errors[0]);
    }

    /// <summary>Calls of the next frame only.</summary>
    public List<string> NextFrame()
    {
        Calls.Clear();
        Step();
        return new List<string>(Calls);
    }

    /// <summary>Plays the pieces to the end of the match, handing in the next piece whenever playback has caught up
    /// with the rounds it has; calls <paramref name="eachFrame"/> after every frame.</summary>
    public int PlayToTheEnd(string[] pieces, Action? eachFrame = null)
    {
        Host.SetMatchInfo(pieces[0]);
        Host.StartStadium();
        int next = 1, frames = 0, waits = 0;
        while (frames < 100_000)
        {
            bool waiting = Match.CurrentTime >= Match.MaxValidTime();
            if (waiting && next < pieces.Length)
            {
                waits++;
                Host.SetFlowInfo(pieces[next++]);
            }
            else if (waiting && Stadium.MatchCalculationCompleted) break;
            Step();
            frames++;
            eachFrame?.Invoke();
        }
        return waits;
    }

    public PelkoPlayer Token(TeamEnum team, string id) =>
        Host.PlayerTokens.Last(t => t.Token != null && t.GetTeamID() == (int)team && t.GetPlayerID() == id);
}
