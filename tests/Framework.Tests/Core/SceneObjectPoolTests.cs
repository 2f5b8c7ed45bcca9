/*
 * Checks SceneObjectPool, which keeps inactive copies of a template and activates one when it is
 * handed out. Copies taken with GetSceneObject or GetTransform go back through ReleaseSceneObject
 * and are then reused. When no pooled copy is left, a new one is made.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class SceneObjectPoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Template mask = new("mask");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A warm count of 0 still leaves one copy in the pool.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void WarmingLeavesInactiveCopiesAndTheTemplateActive(int warm, int held)
    {
        var pool = new SceneObjectPool(mask, warm, 4);
        Assert.Equal(held, pool.pooledObjects.Count);
        Assert.All(pool.pooledObjects, o => Assert.False(o.ActiveSelf));
        Assert.True(mask.Root.ActiveSelf);
    }

    [Fact]
    public void APoolOfOneHandsOutItsCopyThenMakesANewOne()
    {
        var pool = new SceneObjectPool(mask, 0, 2);
        var pooled = pool.pooledObjects[0];

        var first = pool.GetSceneObject();
        var second = pool.GetSceneObject();

        Assert.Same(pooled, first);
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf && second.ActiveSelf);

        // The pool is empty at this point, so the released object is the one GetTransform has to
        // hand out, now with the requested position.
        pool.ReleaseSceneObject(second);
        var placed = pool.GetTransform(new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Same(second, placed.SceneObject);
        Assert.Equal(new Vector3(1, 2, 3), placed.Position);
    }

    [Fact]
    public void ACopyDestroyedWhilePooledIsNeverHandedOut()
    {
        var pool = new SceneObjectPool(mask, 2, 2);
        var doomed = pool.pooledObjects[1];
        doomed.Destroy();
        // The frame lets the destruction take effect while the pool's list may still refer to the
        // object. Taking a copy afterwards must pass over it and give a live one.
        host.Run(1, 0.02f);

        var taken = pool.GetSceneObject();
        Assert.NotSame(doomed, taken);
        Assert.False(taken.IsDestroyed);
    }
}
