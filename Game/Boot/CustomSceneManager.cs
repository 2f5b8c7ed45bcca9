using EmberWings.Engine;
using Game.Save;
using Game.Services;
using Korin.Save;
using Korin.SceneManager;

namespace Game.Boot;

/// <summary>
/// Opens the game's scenes: a level number through the level lists, the hangar by name. Its object comes from
/// the template "CustomSceneManager" and goes with every scene change; <see cref="Instance"/> makes it anew.
/// </summary>
public sealed class CustomSceneManager : Behaviour
{
    public const string HangarScene = "HangarScene";

    /// <summary>Past the last level, play continues with the levels from this one on, in a cycle.</summary>
    public const int RepeatStartLevel = 5;

    public SceneListScriptable defLevelList = new();
    public SceneListScriptable onlySimpleCombatLevelList = new();

    /// <summary>The scene manager of this scene, made from its template when there is none.</summary>
    public static CustomSceneManager Instance
    {
        get
        {
            var state = SceneFlowState.Of(EngineHost.Current);
            if (state.current is { IsDestroyed: false } live && !live.SceneObject.IsDestroyed)
            {
                return live;
            }

            state.current = Create();
            return state.current;
        }
    }

    /// <summary>The number of the mission level loaded last; the hangar leaves it as it is.</summary>
    public static int LevelNo
    {
        get => SceneFlowState.Of(EngineHost.Current).levelNo;
        internal set => SceneFlowState.Of(EngineHost.Current).levelNo = value;
    }

    /// <summary>The list the remote value "customLevelList" selects.</summary>
    public SceneListScriptable LevelList =>
        GameServices.Current.Remote.customLevelList == RemoteValues.OnlySimpleCombat ? onlySimpleCombatLevelList : defLevelList;

    public static void LoadLevel(int levelNo)
    {
        LevelNo = levelNo;
        var path = Instance.LevelList.GetScene(levelNo, RepeatStartLevel);
        if (path.Length == 0 || !Scenes.IsRegistered(path))
        {
            // An empty or unknown slot would leave the player on a dead screen; the hangar is always there.
            Log.Error($"[CustomSceneManager] Level {levelNo} has no scene (\"{path}\"); opening the hangar");
            LoadHangarScene();
            return;
        }

        SceneLoaderMono.LoadScene(path);
    }

    public static void LoadLastUnlockedLevel() => LoadLevel(SaveUtils.Load<PlayerData>().lastUnlockedLevel);

    public static void LoadHangarScene() => SceneLoaderMono.LoadScene(HangarScene);

    /// <summary>Loads the active scene again at once, without the tint.</summary>
    public static void ReloadScene()
    {
        SaveUtils.SaveAll();
        Scenes.LoadAsync(Scenes.Active.Path.Length > 0 ? Scenes.Active.Path : Scenes.Active.Name);
    }

    private static CustomSceneManager Create()
    {
        if (Assets.Load<Template>(ResourceC.CustomSceneManager)?.Instantiate().GetBehaviour<CustomSceneManager>() is { } made)
        {
            return made;
        }

        // Without its template no level can be found; the empty lists send every load to the hangar.
        Log.Error($"[CustomSceneManager] The template \"{ResourceC.CustomSceneManager}\" carries no {nameof(CustomSceneManager)}; the level lists are empty");
        return new SceneObject(ResourceC.CustomSceneManager).AddBehaviour<CustomSceneManager>();
    }
}
