namespace EmberWings.Engine;

/// <summary>
/// The game's preference store, kept as <see cref="PreferenceStore.FileName"/> in the data folder and
/// reopened when the data folder changes. Main thread only.
/// </summary>
public static class Preferences
{
    private static PreferenceStore? store;
    private static int storeFolderVersion;

    public static PreferenceStore Store
    {
        get
        {
            if (store is null || storeFolderVersion != DataFolder.Version)
            {
                store = new PreferenceStore(Path.Combine(DataFolder.Root, PreferenceStore.FileName));
                storeFolderVersion = DataFolder.Version;
            }

            return store;
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static bool Save() => Store.Save();
}
