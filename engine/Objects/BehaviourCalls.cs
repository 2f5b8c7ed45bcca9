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
            switch (step)
            {
                case StepKind.Create: behaviour.OnCreate(); break;
                case StepKind.Enable: behaviour.OnEnabled(); break;
                case StepKind.Disable: behaviour.OnDisabled(); break;
                case StepKind.Start: behaviour.OnStart(); break;
                case StepKind.Update: behaviour.OnUpdate(); break;
                case StepKind.FixedUpdate: behaviour.OnFixedUpdate(); break;
                case StepKind.LateUpdate: behaviour.OnLateUpdate(); break;
                case StepKind.Overlay: behaviour.OnOverlay(); break;
                case StepKind.Destroyed: behaviour.OnDestroyed(); break;
                case StepKind.FocusLost: behaviour.OnFocusLost(); break;
                case StepKind.Pause: behaviour.OnPause(); break;
                case StepKind.Quit: behaviour.OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{step} step of {behaviour}");
        }
    }
}
