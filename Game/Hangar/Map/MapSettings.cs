using EmberWings.Engine;

namespace Game.Hangar.Map;

/// <summary>The campaign's map chunks in order, and where the shown chunk is placed.</summary>
[Serializable]
public sealed class MapSettings
{
    public List<MapChunk> maps = [];
    public Transform? mapParentPoint;
}
