using EmberWings.Engine;

namespace Game.Boot;

/// <summary>What the scene flow remembers for the whole run of one host: the level being played, the scene manager's object, the loader at work.</summary>
internal sealed class SceneFlowState
{
    public int levelNo;
    public CustomSceneManager? current;
    public SceneLoaderMono? loader;

    public static SceneFlowState Of(EngineHost host) => HostFeature.Get(host, static _ => new SceneFlowState());
}
