using System.Numerics;
using Korin.Core;
using Korin.EcsBridge;

namespace Game.Missions.Chase;

/// <summary>Every bound copy gets a list of its own.</summary>
public sealed class CPIFlightControllerSerialized : SerializedComponent<CPIFlightControllerComp>
{
    public override CPIFlightControllerComp GetComponent()
    {
        var value = component;
        value.inputs = new DynamicArray<Vector3>(100);
        return value;
    }
}
