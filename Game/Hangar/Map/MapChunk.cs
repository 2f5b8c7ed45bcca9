using EmberWings.Engine;

namespace Game.Hangar.Map;

/// <summary>One chunk of the campaign map: its picture with a row of level nodes.</summary>
[Serializable]
public sealed class MapChunk
{
    public Template? mapTemplate;
    public int levelCount;
}
