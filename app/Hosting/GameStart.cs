using System.Runtime.InteropServices;
using EmberWings.Engine;
using Game.Boot;

namespace EmberWings.App;

/// <summary>
/// What every run does before its first frame, with or without a window: the data folder, the random seed, the
/// environment, the scenes, and the opening scene. Nothing here may reach the window layer.
/// </summary>
internal static class GameStart
{
    public static void Prepare(EngineHost host, AppOptions options, string dataDirectory)
    {
        host.MakeCurrent();
        DataFolder.SetOverride(dataDirectory);
        Rng.Seed(options.Seed);
        Application.IsDevelopment = options.Development;
        // A fresh GUID per installation; the engine itself never draws unseeded randomness.
        Platform.Device = new DesktopDeviceInfo(static () => Guid.NewGuid().ToString("D"));
        GameScenes.Register();
        Korin.DevelopmentUI.Logger.Clock = TimeProvider.System;
        GameStartup.BeforeFirstScene();
    }

    /// <summary>Builds the opening scene at once, then what needs its objects in place.</summary>
    public static void OpenFirstScene(EngineHost host, string scene)
    {
        host.LoadSceneNow(scene);
        GameStartup.AfterFirstSceneLoaded();
    }

    public static string SceneName(AppOptions options) => options.Scene ?? GameScenes.First;

    /// <summary>
    /// Turns Ctrl+C, a polite kill and a closed terminal into a quit request, so the run ends at a frame boundary
    /// and the auto-save writes, instead of the process dying with the player's progress unsaved.
    /// </summary>
    public static IDisposable ListenForStopSignals(EngineHost host) => new StopSignals(host);

    private sealed class StopSignals : IDisposable
    {
        private readonly PosixSignalRegistration[] registrations;

        public StopSignals(EngineHost host)
        {
            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                host.RequestQuit();
            }

            registrations =
            [
                PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop),
                PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop),
                PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop),
            ];
        }

        public void Dispose()
        {
            foreach (var registration in registrations)
            {
                registration.Dispose();
            }
        }
    }
}
