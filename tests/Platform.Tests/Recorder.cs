/*
 * Each overridden callback hands its own name to Add, which puts Tag and a dot in front unless Tag
 * is empty. Log is static, so it holds the calls of all instances in one sequence, and tests
 * replace or clear it.
 */
using Platform;

namespace Platform.Tests;

/// <summary>A behaviour that writes every life-cycle call it receives into a shared log.</summary>
public class Recorder : MonoBehaviour
{
    public static List<string> Log = new();
    public string Tag = "";

    private void Add(string call) => Log.Add(Tag.Length > 0 ? Tag + "." + call : call);

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void FixedUpdate() => Add("FixedUpdate");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
}
