/*
 * Level stages, recorded by member name, so renaming one changes the recording.
 */
namespace SDK;

public enum GAProgressionStatus
{
    Start,
    Complete,
    Fail,
}
