using EmberWings.Engine;

namespace EmberWings.App;

/// <summary>Logs each press of the space key, numbered, so the window smoke test can see real keys arrive.</summary>
internal sealed class KeyPressReport : Behaviour
{
    private int presses;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space))
        {
            presses++;
            Log.Info($"[Smoke] Space pressed {presses}");
        }
    }
}
