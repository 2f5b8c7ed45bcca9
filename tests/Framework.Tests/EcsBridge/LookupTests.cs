/*
 * Checks the lookups that lead from scene objects to entities and back: from a collider's owner,
 * from an array of references, by distance within a query, and the short note shown for a bound
 * object. The tests build objects first and then call BindNewSceneObjectsToEntities, because a
 * SceneObjectEntity holds no live entity until that bind has run. The world belongs to the
 * BridgeHost created for the test and disposed after it.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Framework.Tests.EcsBridge;

public sealed class LookupTests : IDisposable
{
    private readonly BridgeHost bridge = new();

    public void Dispose() => bridge.Dispose();

    [Fact]
    public void AColliderLeadsToTheNearestBoundObjectAtOrAboveItsOwner()
    {
        var plane = BridgeHost.Bound("plane");
        // The hull has no SceneObjectEntity of its own, so its collider has to climb to the plane.
        // The turret sits below both and is bound itself, so its search stops at once and must not
        // reach the plane.
        var hull = new SceneObject("hull", plane.Transform);
        var turret = BridgeHost.Bound("turret", hull.Transform);
        var rock = new SceneObject("rock");
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
        var planeEntity = plane.GetBehaviour<SceneObjectEntity>()!.entity;

        Assert.Equal(planeEntity, new SphereCollider { Owner = hull }.KorGetEntity());
        Assert.Equal(turret.GetBehaviour<SceneObjectEntity>()!.entity, new SphereCollider { Owner = turret.GetBehaviour<SceneObjectEntity>() }.KorGetEntity());
        Assert.Equal(Entity.Null, new SphereCollider { Owner = rock }.KorGetEntity());
        Assert.Equal(Entity.Null, new SphereCollider().KorGetEntity());
    }

    [Fact]
    public void ReferencesBecomeEntitiesInOrder()
    {
        var a = BridgeHost.Bound("a").GetBehaviour<SceneObjectEntity>()!;
        var b = BridgeHost.Bound("b").GetBehaviour<SceneObjectEntity>()!;
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);

        // The input runs against creation order and has a gap in the middle. The null keeps its
        // place as Entity.Null, so indexes in the result still match the input.
        Assert.Equal([b.entity, Entity.Null, a.entity], new[] { b, null, a }.KorToEntityArray());
    }

    [Fact]
    public void DistanceSearchesKeepTheFirstOfEqualDistances()
    {
        var near = BridgeHost.Bound("near");
        near.Transform.Position = new Vector3(1, 0, 0);
        var tie = BridgeHost.Bound("tie");
        tie.Transform.Position = new Vector3(-1, 0, 0);
        var far = BridgeHost.Bound("far");
        far.Transform.Position = new Vector3(0, 0, 9);
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
        var world = bridge.World;

        // "near" and "tie" both lie at distance 1, so only the order of the search decides between
        // them.
        var closest = world.Q().GetClosestEntity(Vector3.Zero);
        Assert.Equal("near", closest.entity.GetSceneObject().Name);
        Assert.Equal(1f, closest.distance);
        Assert.Equal("far", world.Q().GetFarthestEntity(Vector3.Zero).entity.GetSceneObject().Name);
        // The custom measure replaces the distance and may be negative: X is 1 for "near", -1 for
        // "tie" and 0 for "far", so "tie" is smallest.
        var byX = world.Q().GetClosestEntity(Vector3.Zero, (p, e) => e.GetTransform().Position.X);
        Assert.Equal("tie", byX.entity.GetSceneObject().Name);

        // No entity here has a HealthComp. An empty search gives Entity.Null with the largest
        // float as its distance, so callers must check the entity before using the result.
        var none = world.Q().Include<HealthComp>().GetClosestEntity(Vector3.Zero);
        Assert.Equal(Entity.Null, none.entity);
        Assert.Equal(3.4028235e38f, none.distance);
    }

    [Fact]
    public void TheDebugNoteNamesTagsAndDeadObjects()
    {
        var tagged = BridgeHost.Bound("tagged");
        BridgeHost.With<TagSerialized>(tagged, t => t.tagName = "Player");
        var template = new Template("t");
        template.Root.AddBehaviour<SceneObjectEntity>();
        BridgeHost.With<TagSerialized>(template.Root, t => t.tagName = "Enemy");
        var view = tagged.GetBehaviour<SceneObjectEntity>()!;

        // Before the bind the placed object has no live entity, which outweighs its authored tag.
        // The template's root is not reported as dead; its note comes straight from the authored
        // tag name.
        Assert.Equal("DEAD", view.CH_Note());
        Assert.Equal("Enemy", template.Root.GetBehaviour<SceneObjectEntity>()!.CH_Note());
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
        Assert.Equal("Player", view.CH_Note());
        Assert.Equal(Tag.Hash("Player"), view.entity.GetComponent<TagComp>().tagHash);
    }
}
