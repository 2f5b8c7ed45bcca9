using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Tween;

namespace Korin.UI;

/// <summary>
/// Sends each counter's pending money in particles from the spawners of the highest active priority; a
/// particle adds its amount to the shown value when it lands and is then destroyed.
/// </summary>
public sealed class CurrencyUISystem : SystemBase
{
    /// <summary>
    /// Most particles one spawner sends in one pass; the remainder rides on the last one. A huge amount at a
    /// small amount per particle would otherwise make millions of objects in one frame.
    /// </summary>
    public const int MaxParticlesPerPass = 100;

    private readonly Filter.Iterator<CurrencySpawnerComp> findHighest;
    private readonly Filter.IteratorWithEntity<CurrencySpawnerComp> send;
    private int highest;

    public CurrencyUISystem()
    {
        findHighest = FindHighest;
        send = Send;
    }

    public void OnUpdate()
    {
        highest = 0;
        Q().For(findHighest);
        Q().For(send);
    }

    /// <summary>The pending amount as far as it fits one pass; what does not fit waits for the next pass.</summary>
    internal static int PendingThisPass(in CurrencyDataComp data)
    {
        // Compared before subtracting: the idle check of every frame makes no new number.
        if (data.notReadyToBeDisplayed <= data.liveParticleValues)
        {
            return 0;
        }

        var pending = data.notReadyToBeDisplayed - data.liveParticleValues;
        return pending > int.MaxValue ? int.MaxValue : (int)pending;
    }

    private static bool TryCounter(Entity counter, out CurrencyDataComp data)
    {
        if (counter.IsAlive() && counter.HasComponent<CurrencyDataComp>())
        {
            data = counter.GetComponent<CurrencyDataComp>();
            return true;
        }

        data = default;
        return false;
    }

    private static void Land(Entity counter, Entity spawner, Entity particle, int amount)
    {
        if (counter.IsAlive() && counter.HasComponent<CurrencyDataComp>())
        {
            ref var data = ref counter.GetComponent<CurrencyDataComp>();
            data.liveParticleValues -= amount;
            data.notReadyToBeDisplayed -= amount;
        }

        if (spawner.IsAlive() && spawner.HasComponent<CurrencySpawnerComp>())
        {
            spawner.GetComponent<CurrencySpawnerComp>().liveParticles--;
        }

        // A landed particle has done its work; left alone it would pile up over the counter.
        if (particle.IsAlive())
        {
            particle.Destroy();
        }
    }

    private void FindHighest(ref CurrencySpawnerComp spawner)
    {
        if (!TryCounter(spawner.currencyDataEntity, out var data))
        {
            return;
        }

        var active = data.notReadyToBeDisplayed != data.liveParticleValues || spawner.liveParticles != 0;
        if (active && spawner.priority > highest)
        {
            highest = spawner.priority;
        }
    }

    private void Send(Entity spawnerEntity, ref CurrencySpawnerComp spawner)
    {
        if (spawner.pause || spawner.priority < highest || !TryCounter(spawner.currencyDataEntity, out var data))
        {
            return;
        }

        var pending = PendingThisPass(data);
        if (pending <= 0)
        {
            return;
        }

        var per = spawner.currencyPerCurrencyParticle;
        if (per <= 0)
        {
            Log.Warning($"Currency spawner {spawnerEntity} has {per} per particle; its {pending} go in one particle.");
            per = pending;
        }

        var n = Math.Clamp(pending / per, 1, MaxParticlesPerPass);
        if (spawner.particleTemplate is null || spawner.container is null || spawner.spawnPos is null || spawner.targetPos is null)
        {
            Log.Warning($"Currency spawner {spawnerEntity} lacks its particle, container or end points; {pending} are shown at once.");
            ref var counter = ref spawner.currencyDataEntity.GetComponent<CurrencyDataComp>();
            counter.notReadyToBeDisplayed -= pending;
            return;
        }

        var spawnAt = spawner.spawnPos.Transform.Position;
        var targetAt = spawner.targetPos.Transform.Position;
        for (var i = 0; i < n; i++)
        {
            var amount = i == n - 1 ? pending - (per * (n - 1)) : per;
            SendOne(spawnerEntity, ref spawner, spawnAt, targetAt, amount);
        }
    }

    // Apart from the walk's body: the landing callback captures the entities, and a capture in the body would
    // make its closure on every call, also on the idle frames that send nothing.
    private void SendOne(Entity spawnerEntity, ref CurrencySpawnerComp spawner, Vector3 spawnAt, Vector3 targetAt, int amount)
    {
        var particle = SceneObjectEntityCreation.Instantiate(world, spawner.particleTemplate);
        if (!particle.IsAlive())
        {
            return;
        }

        var transform = particle.GetTransform();
        if (transform.SceneObject.GetBehaviour<RectTransform>() is { } rect)
        {
            rect.SetParent(spawner.container, keepWorldPlacement: false);
        }
        else
        {
            transform.SetParent(spawner.container.Transform, keepWorldPose: false);
        }

        transform.Position = spawnAt;
        var duration = spawner.movementDuration.Random();
        var counter = spawner.currencyDataEntity;
        counter.GetComponent<CurrencyDataComp>().liveParticleValues += amount;
        spawner.liveParticles++;
        particle.Tween(isLocal: false)
            .UIMoveCurved(duration, spawner.container, new Vector2(spawnAt.X, spawnAt.Y), new Vector2(targetAt.X, targetAt.Y))
            .AddCallback(() => Land(counter, spawnerEntity, particle, amount));
    }
}
