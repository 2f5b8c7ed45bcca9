using EmberWings.Engine;
using Game.Services;
using Game.Sound;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Save;
using Korin.UI;

namespace Game.Boot;

/// <summary>
/// The program's start-up, in its three phases: <see cref="Run"/> before the first world (the component table,
/// the library log, the framework's registry resets and hooks), <see cref="BeforeFirstScene"/> once an engine
/// host exists, and <see cref="AfterFirstSceneLoaded"/> once the first scene's objects exist.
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

    /// <summary>Registers the content loaded by name, creates the objects that live for the whole run before any scene (the auto-save), and starts the developer log where the developer menu is unlocked.</summary>
    public static void BeforeFirstScene()
    {
        Korin.Cheat.CheatManager.Init();
        ServiceProviderContent.Register();
        SaveUtils.Instantiate();
        Korin.DevelopmentUI.Logger.Init();
    }

    /// <summary>Creates what needs the first scene's objects in place: the finger tracker, the popup stack's hooks, then the music, which puts the sound switches into effect.</summary>
    public static void AfterFirstSceneLoaded()
    {
        FingerManagerMono.Instantiate();
        PopupComp.Init();
        MusicPlayerMono.Instantiate();
    }
}
