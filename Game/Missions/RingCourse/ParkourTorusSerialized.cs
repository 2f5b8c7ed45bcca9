using Korin.EcsBridge;

namespace Game.Missions.RingCourse;

/// <summary>Every ring starts waiting for the player to come near.</summary>
public sealed class ParkourTorusSerialized : SerializedComponent<ParkourTorusComp>
{
    public override ParkourTorusComp GetComponent()
    {
        var value = component;
        value.state = TorusState.Exit;
        return value;
    }
}
