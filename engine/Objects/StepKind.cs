namespace EmberWings.Engine;

internal enum StepKind
{
    Create,
    Enable,
    Disable,
    Start,
    Update,
    FixedUpdate,
    LateUpdate,
    Overlay,
    Destroyed,
    FocusLost,
    Pause,
    Quit,
}
