namespace EmberWings.Engine;

/// <summary>Assets by name (templates, settings objects, meshes, clips), filled by content code on the engine host of this thread.</summary>
public static class Assets
{
    public static void Register(string name, object asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(asset);
        EngineHost.Current.AssetsByName[name] = asset;
    }

    /// <summary>The asset of that name when it is a T; otherwise null, with an error line.</summary>
    public static T? Load<T>(string name)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        if (EngineHost.Current.AssetsByName.TryGetValue(name, out var asset) && asset is T typed)
        {
            return typed;
        }

        Log.Error(asset is null ? $"No asset named \"{name}\"" : $"The asset \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    public static bool Contains(string name) => EngineHost.Current.AssetsByName.ContainsKey(name);
}
