/// <summary>Names of the assets the game loads by name.</summary>
public static class ResourceC
{
    public const string ServiceProvider = "ServiceProvider";
    public const string PlaneShopManager = "PlaneShopManager";
    public const string LoadingUI = "LoadingUI";
    public const string CustomSceneManager = "CustomSceneManager";
    public const string LevelListEnemyType = "LevelListEnemyType";
    public const string PlaneListScriptable = "PlaneListScriptable";
}
