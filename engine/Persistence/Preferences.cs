namespace EmberWings.Engine;

/// <summary>
/// The game's preference store of the engine host of this thread, kept as <see cref="PreferenceStore.FileName"/>
/// in that host's data folder and reopened when the data folder changes. Main thread only.
/// </summary>
public static class Preferences
{
    public static PreferenceStore Store => Of(EngineHost.Current);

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

    /// <summary>The preference store of <paramref name="host"/>, in the data folder it has now.</summary>
    public static PreferenceStore Of(EngineHost host) => HostFeature.Get(host, static h => new OpenStore(h)).Current;

    private sealed class OpenStore(EngineHost host)
    {
        private PreferenceStore? store;
        private int storeFolderVersion;

        public PreferenceStore Current
        {
            get
            {
                var folder = DataFolder.Of(host);
                if (store is null || storeFolderVersion != folder.Version)
                {
                    store = new PreferenceStore(Path.Combine(folder.Root, PreferenceStore.FileName));
                    storeFolderVersion = folder.Version;
                }

                return store;
            }
        }
    }
}
