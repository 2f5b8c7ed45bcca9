using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Framework.Tests.Support;

public struct HealthComp : IComponent
{
    public int max;
    public int current;
}

/// <summary>Derives the current health from the authored maximum, the usual override pattern.</summary>
public sealed class HealthSerialized : SerializedComponent<HealthComp>
{
    public override HealthComp GetComponent()
    {
        component.current = component.max;
        return component;
    }
}

/// <summary>Only the assign-hook test uses it: a hook is process-wide, and no other test may meet it.</summary>
public struct ArmourComp : IComponent
{
    public int max;
}

public sealed class ArmourSerialized : SerializedComponent<ArmourComp>
{
}

public struct LinkComp : IComponent
{
    public Entity other;
    public bool otherAliveWhenWritten;
}

/// <summary>Turns a reference to another object into its entity, as the bridge's users do.</summary>
public sealed class LinkSerialized : SerializedComponent<LinkComp>
{
    public SceneObjectEntity? target;

    public override LinkComp GetComponent()
    {
        component.other = target!.entity;
        component.otherAliveWhenWritten = target.entity.IsAlive();
        return component;
    }
}

public struct ValuesComp : IComponent
{
    public int[] values;
}

public sealed class ValuesSerialized : SerializedComponent<ValuesComp>
{
}

public struct MarkComp : IComponent
{
    public int value;
}

/// <summary>Adds a click listener to its object's button, which must happen once however often the object is reused.</summary>
public sealed class ClickMarkSerialized : SerializedComponent<MarkComp>
{
    public int clicks;

    protected override void OnFirstBind() => SceneObject.GetBehaviour<Button>()!.AddListener(() => clicks++);
}

/// <summary>Counts its calls and what it was given.</summary>
public sealed class CountingInitializer : SceneObjectEntityInitializer
{
    public int calls;
    public Entity lastEntity;
    public bool hadHealth;

    public override void Initialize(World world, Entity entity)
    {
        calls++;
        lastEntity = entity;
        hadHealth = entity.HasComponent<HealthComp>();
    }
}
