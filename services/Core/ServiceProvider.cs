using EmberWings.Engine;

namespace Korin.Services;

/// <summary>
/// The root of the one service object, made on first use from the "ServiceProvider" template and kept across
/// scene loads. Its services sit below it, and below each service its handlers; the handlers that do not fit
/// the run mode are switched off when the object is made.
/// </summary>
public sealed class ServiceProvider : Behaviour
{
    public const string TemplateName = "ServiceProvider";

    private const string DisabledSuffix = " DISABLED";

    // One engine host runs per thread, and each host has its own service object.
    [ThreadStatic]
    private static ServiceProvider? instance;

    /// <summary>The live provider; made on first use. Null (with an error line) while no template exists.</summary>
    public static ServiceProvider? Instance
    {
        get
        {
            if (IsLive(instance))
            {
                return instance;
            }

            instance = Create();
            return instance;
        }
    }

    /// <summary>The live provider when one was made; never makes one.</summary>
    internal static ServiceProvider? Existing => IsLive(instance) ? instance : null;

    /// <summary>Makes sure the service object, its services and its handlers exist.</summary>
    public static void LoadServices() => _ = Instance;

    /// <summary>The first switched-on behaviour of type T on the service object: its root, then depth-first below.</summary>
    public T? GetService<T>()
        where T : class
        => Hierarchy.FindActive<T>(Transform);

    internal static bool IsLive(Behaviour? behaviour) =>
        behaviour is { IsDestroyed: false } live
        && live.SceneObject.Scene is { } scene
        && scene.Host == EngineHost.CurrentOrNull;

    private static ServiceProvider? Create()
    {
        if (!Assets.Contains(TemplateName) || Assets.Load<Template>(TemplateName) is not { } template)
        {
            Log.Error($"[ServiceProvider] No service provider template: create an object template named \"{TemplateName}\" with a {nameof(ServiceProvider)} on its root and register it with the assets loaded by name");
            return null;
        }

        // Nothing on the copy may wake up before the handlers that do not fit the run mode are switched off.
        var wasActive = template.Root.ActiveSelf;
        template.Root.SetActive(false);
        SceneObject copy;
        try
        {
            copy = template.Instantiate();
        }
        finally
        {
            template.Root.SetActive(wasActive);
        }

        var provider = copy.GetBehaviour<ServiceProvider>();
        if (provider is null)
        {
            Log.Error($"[ServiceProvider] The \"{TemplateName}\" template has no {nameof(ServiceProvider)} on its root");
            copy.Destroy();
            return null;
        }

        SwitchOffForRunMode(copy, Application.IsDevelopment);
        copy.KeepAcrossSceneLoads = true;
        copy.SetActive(true);
        return provider;
    }

    private static void SwitchOffForRunMode(SceneObject copy, bool development)
    {
        var handlers = new List<Handler>();
        Hierarchy.CollectAll(copy.Transform, handlers);
        foreach (var handler in handlers)
        {
            if (Handler.RunsIn(handler.executionType, development))
            {
                continue;
            }

            var obj = handler.SceneObject;
            if (!obj.Name.EndsWith(DisabledSuffix, StringComparison.Ordinal))
            {
                obj.Name += DisabledSuffix;
            }

            obj.SetActive(false);
        }
    }
}
