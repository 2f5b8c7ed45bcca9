namespace SDK;

/// <summary>
/// The store's install-referrer query, on the desktop: answers with a configured referrer (or a configured
/// error) from the frame loop, on the main thread, never inside the call itself.
/// </summary>
public sealed class InstallReferrerClient
{
    public const string ServiceName = "InstallReferrer";
    public const string DefaultReferrer = "utm_source=desktop&utm_medium=direct";

    private readonly ServiceRecorder recorder;
    private readonly List<Action> answers = [];

    public InstallReferrerClient(ServiceRecorder recorder) => this.recorder = recorder ?? throw new ArgumentNullException(nameof(recorder));

    public string Referrer { get; set; } = DefaultReferrer;

    /// <summary>When set, every query fails with this text.</summary>
    public string? Error { get; set; }

    /// <summary>Asks for the referrer; exactly one of the two callbacks runs, from the frame loop.</summary>
    public void GetInstallReferrer(Action<InstallReferrerRecord> onSuccess, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onError);
        recorder.Record(ServiceName, "GetInstallReferrer");
        var error = Error;
        var referrer = Referrer;
        answers.Add(() =>
        {
            if (error is not null)
            {
                recorder.Record(ServiceName, "event:Failed", ("error", error));
                onError(error);
            }
            else
            {
                recorder.Record(ServiceName, "event:Answered", ("installReferrer", referrer));
                onSuccess(new InstallReferrerRecord(referrer));
            }
        });
    }

    /// <summary>Delivers the answers asked for before this frame.</summary>
    public void Pump()
    {
        if (answers.Count == 0)
        {
            return;
        }

        var due = answers.ToArray();
        answers.Clear();
        foreach (var answer in due)
        {
            answer();
        }
    }
}
