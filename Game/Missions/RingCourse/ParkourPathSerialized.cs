using Korin.EcsBridge;

namespace Game.Missions.RingCourse;

/// <summary>Authors the course's rings as object links, in course order.</summary>
public sealed class ParkourPathSerialized : SerializedComponent<ParkourPathComp>
{
    public SceneObjectEntity?[]? parkourTorusList;

    public override ParkourPathComp GetComponent()
    {
        var value = component;
        value.parkourTorusEntities = parkourTorusList?.KorToEntityArray() ?? [];
        return value;
    }
}
