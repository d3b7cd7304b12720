namespace Platform.Sdk;

/// <summary>The phone's Java layer as the client calls it: static methods of a class by name, and methods of the current activity.</summary>
public interface IJavaBridge
{
    /// <summary>Calls a static method of the named class; the class handle is released after the call.</summary>
    object? CallStatic(string className, string method, params object?[] args);

    /// <summary>Calls a method of the application's current activity.</summary>
    object? CallActivity(string method, params object?[] args);

    /// <summary>The current activity object handed to utility calls that need it.</summary>
    object CurrentActivity { get; }
}
