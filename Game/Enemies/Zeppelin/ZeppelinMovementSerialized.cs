using Korin.EcsBridge;

namespace Game.Enemies.Zeppelin;

/// <summary>Where the zeppelin is placed is the centre of its circle.</summary>
public sealed class ZeppelinMovementSerialized : SerializedComponent<ZeppelinMovementComp>
{
    public override ZeppelinMovementComp GetComponent()
    {
        var value = component;
        value.center = Transform.Position;
        return value;
    }
}
