/*
 * Stands in for the Android side: both call paths log the method name and look the answer up in
 * one shared table, which tests change before the call.
 */
using Platform;
using Platform.Sdk;

namespace Framework.Tests;

/// <summary>A Java layer that answers each method with a set value and records the calls.</summary>
public sealed class FakeJava : IJavaBridge
{
    public readonly Dictionary<string, object?> Answers = new()
    {
        ["checkIsNotch"] = false,
        ["getNotchHeight"] = 0,
        ["getIMEI"] = "356938035643809",
        ["getUniqueID"] = "custom-id",
        ["getAndroidId"] = "android-id-9774d56d682e549c",
    };

    public readonly List<string> Calls = new();

    public object CurrentActivity { get; } = new();

    public object? CallStatic(string className, string method, params object?[] args)
    {
        Calls.Add(method);
        // Only the static path ends the simulated application, and it still returns the table's
        // answer afterwards.
        if (method == "KillApplication") Application.Quit();
        // A method without an entry gives null instead of throwing, so callers see a missing
        // answer.
        return Answers.TryGetValue(method, out var v) ? v : null;
    }

    public object? CallActivity(string method, params object?[] args)
    {
        Calls.Add(method);
        return Answers.TryGetValue(method, out var v) ? v : null;
    }
}
