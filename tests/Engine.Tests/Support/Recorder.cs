using EmberWings.Engine;

namespace Engine.Tests.Support;

/// <summary>Writes every step it receives to its journal, tagged with its object's name (or its own tag).</summary>
public class Recorder : Behaviour
{
    /// <summary>Used when no journal is set, so steps that run inside AddBehaviour are recorded too.</summary>
    [ThreadStatic]
    public static Journal? Ambient;

    public Journal? Journal;
    public string? Tag;

    public Action<Recorder>? OnUpdateAction;

    private string Who => Tag ?? SceneObject.Name;

    private void Write(string line) => (Journal ?? Ambient)?.Add(line);

    protected override void OnCreate() => Write($"{Who}.create");

    protected override void OnEnabled() => Write($"{Who}.enable");

    protected override void OnDisabled() => Write($"{Who}.disable");

    protected override void OnStart() => Write($"{Who}.start");

    protected override void OnUpdate()
    {
        Write($"{Who}.update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void OnFixedUpdate() => Write($"{Who}.fixed");

    protected override void OnLateUpdate() => Write($"{Who}.late");

    protected override void OnOverlay() => Write($"{Who}.overlay");

    protected override void OnDestroyed() => Write($"{Who}.destroyed(obj:{SceneObject.IsDestroyed},exists:{Transform.Exists},self:{IsDestroyed})");

    protected override void OnFocusLost() => Write($"{Who}.focusLost");

    protected override void OnPause() => Write($"{Who}.pause");

    protected override void OnQuit() => Write($"{Who}.quit");
}

[ExecutionOrder(-1000)]
public sealed class EarlyRecorder : Recorder;

[ExecutionOrder(50)]
public sealed class LateRecorder : Recorder;

public sealed class PlainRecorder : Recorder;
