using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game;

/// <summary>
/// The program's start-up before the first world: the component table, the library log, then the framework's
/// program-load phase. The executable and the tests call it; calling it again repeats only the phase.
/// </summary>
public static class GameStartup
{
    private static bool tableRegistered;

    public static void Run()
    {
        if (!tableRegistered)
        {
            // Types can be registered once per process only; a second start-up (a test, a restart) reuses them.
            ComponentTable.Register();
            tableRegistered = true;
        }

        EcsLog.Info = Log.Info;
        ProgramLoad.Run();
    }
}
