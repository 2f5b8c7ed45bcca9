/*
 * Numbers the behaviour steps from Create = 0 to Quit = 12 by position, so inserting one shifts
 * those after it.
 */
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
    Gizmos,
    Destroyed,
    FocusLost,
    Pause,
    Quit,
}
