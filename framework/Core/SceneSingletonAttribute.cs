namespace Korin.Core;

/// <summary>How a <see cref="SceneSingleton{T}"/> finds or makes its instance, and whether it outlives its scene.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneSingletonAttribute : Attribute
{
    public SceneSingletonAttribute(Type singletonType, bool destroyOnLoad, string resourcesLoadPath)
        : this([singletonType], destroyOnLoad, resourcesLoadPath)
    {
    }

    public SceneSingletonAttribute(Type[] singletonTypePriority, bool destroyOnLoad, string resourcesLoadPath)
    {
        this.singletonTypePriority = singletonTypePriority;
        this.destroyOnLoad = destroyOnLoad;
        this.resourcesLoadPath = resourcesLoadPath;
    }

    /// <summary>Ways to get an instance; they are tried in this order until one works.</summary>
    public enum Type
    {
        /// <summary>Find one among the loaded scene objects.</summary>
        ExistsInScene = 0,

        /// <summary>Copy the object template named by the resources path.</summary>
        LoadedFromResources = 1,

        /// <summary>Make a new scene object for it.</summary>
        CreateOnNewSceneObject = 2,
    }

    public readonly Type[] singletonTypePriority;
    public readonly bool destroyOnLoad;
    public readonly string resourcesLoadPath;
}
