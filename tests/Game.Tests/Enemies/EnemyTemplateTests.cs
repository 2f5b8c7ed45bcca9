using System.Numerics;
using EmberWings.Engine;
using Game.Enemies;
using Game.Enemies.FlakGun;
using Game.Models;

namespace Game.Tests.Enemies;

public sealed class EnemyTemplateTests : IDisposable
{
    private readonly EnemyScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0f, 60f, 120f)]
    [InlineData(-90f, 30f, -40f)]
    [InlineData(140f, 80f, 20f)]
    public void TheFlakGunsBarrelsComeRoundToPointAtTheirTarget(float x, float y, float z)
    {
        var gunObject = EnemyTemplates.AntiAircraftGun(EnemyEffects.Of(EngineHost.Current)).Instantiate(Vector3.Zero, Rotations.Euler(0f, 30f, 0f));
        Korin.EcsBridge.SceneObjectEntityCreation.BindNewSceneObjectsToEntities(scene.World);
        var target = new SceneObject("Plane") { Layer = Layers.Player };
        target.Transform.Position = new Vector3(x, y, z);
        target.AddBehaviour<SphereColliderBehaviour>().Radius = 2f;
        scene.Bind(target);
        var shooting = scene.Systems.Get<AntiAircraftShootingSystem>();
        for (var i = 0; i < 200; i++)
        {
            scene.Step(0.05f);
            shooting.OnUpdate();
        }

        var gun = gunObject.GetBehaviour<Korin.EcsBridge.SceneObjectEntity>()!.entity;
        var muzzle = gun.GetComponent<AntiAirCraftComp>().bulletSpawnPositions[0];
        var angle = Vectors.Angle(muzzle.Forward, target.Transform.Position - muzzle.Position);
        Assert.True(angle < 4f, $"the barrels point {angle:0.0} degrees off the target");
    }

    [Fact]
    public void AZeppelinIsFourToSixPlanesLong()
    {
        var plane = ModelMeshes.PropellerPlane(Color.White, Color.White).Bounds.Size.Z * EnemyTemplates.FighterScale;
        var zeppelin = EnemyMeshes.ZeppelinHull(Color.White, Color.White).Bounds.Size.Z * EnemyTemplates.ZeppelinScale;
        Assert.InRange(zeppelin / plane, 4f, 6f);
    }
}
