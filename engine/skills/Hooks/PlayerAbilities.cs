namespace Vantor.Engine;

/// <summary>A footballer's ten abilities by key ("dribble", "shoot", ..., "commanding"); an absent key reads as 0.</summary>
public partial class PlayerAbilities
{
    public const string Dribble = "dribble";
    public const string Shoot = "shoot";
    public const string Launching = "launching";
    public const string Composure = "composure";
    public const string Pass = "pass";
    public const string Steal = "steal";
    public const string Save = "save";
    public const string Anticipation = "anticipation";
    public const string Intercept = "intercept";
    public const string Commanding = "commanding";

    public static readonly string[] Keys =
    {
        Dribble, Shoot, Launching, Composure, Pass, Steal, Save, Anticipation, Intercept, Commanding,
    };

    public Dictionary<string, float> values = new();

    public float Get(string key) => values.TryGetValue(key, out float value) ? value : 0f;

    public void Set(string key, float value) => values[key] = value;

    public PlayerAbilities Copy() => new() { values = new Dictionary<string, float>(values) };
}
