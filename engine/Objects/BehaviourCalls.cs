namespace EmberWings.Engine;

/// <summary>
/// The one place that calls into game code. A step that throws is logged with its stack and the frame goes on,
/// so one broken behaviour cannot stop every other object.
/// </summary>
internal static class BehaviourCalls
{
    public static void Invoke(Behaviour behaviour, StepKind step)
    {
        try
        {
            behaviour.Run(step);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{step} step of {behaviour}");
        }
    }
}
