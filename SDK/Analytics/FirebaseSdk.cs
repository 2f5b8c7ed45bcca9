namespace SDK;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>One typed parameter of a Firebase event.</summary>
public readonly record struct FirebaseParameter(string Name, object Value);

/// <summary>
/// The Firebase service, on the desktop. Its dependency check completes on a thread-pool thread, as the real
/// one may, with a status a test can choose; everything else is recorded.
/// </summary>
public sealed class FirebaseSdk(ServiceRecorder recorder)
{
    public const string ServiceName = "Firebase";

    private readonly object app = new();

    public DependencyStatus CheckResult { get; set; } = DependencyStatus.Available;

    /// <summary>When set, the check finishes only once this task has, as a slow device's does.</summary>
    public Task? CheckHeldUntil { get; set; }

    /// <summary>The app instance, once a check has succeeded.</summary>
    public object? DefaultInstance { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var result = CheckResult;
        var held = CheckHeldUntil;
        recorder.Record(ServiceName, "CheckAndFixDependenciesAsync");
        return Task.Run(async () =>
        {
            if (held is not null)
            {
                await held.ConfigureAwait(false);
            }

            if (result == DependencyStatus.Available)
            {
                DefaultInstance = app;
            }

            return result;
        });
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => recorder.Record(ServiceName, "SetAnalyticsCollectionEnabled", ("enabled", enabled));

    public void LogEvent(string name, params FirebaseParameter[] parameters)
    {
        var args = new KeyValuePair<string, object?>[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            args[i] = new KeyValuePair<string, object?>(parameters[i].Name, parameters[i].Value);
        }

        recorder.Record(ServiceName, "LogEvent", ("name", name), ("parameters", args));
    }

    public void SetUserProperty(string name, string value) => recorder.Record(ServiceName, "SetUserProperty", ("name", name), ("value", value));
}
