using EmberWings.Engine;
using Game.Player;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Missions.RingCourse;

/// <summary>
/// A scene's own flight settings for the player's plane: its cruise speed and turn rate, and whether the
/// crosshairs show. It acts once, after the plane is spawned and equipped, and then removes itself. A speed set
/// here replaces the equipment's speed bonus as well.
/// </summary>
public sealed class CustomPlaneFlyConfigurationMono : Behaviour
{
    public float speed;
    public float rotationSpeed;
    public bool closeCrossHair;

    protected override void OnStart()
    {
        if (FindWorld() is { } world)
        {
            world.Q().For((ref PlayerFlyConfigurationComp fly) =>
            {
                if (!Mathx.Approximately(speed, 0f))
                {
                    fly.defaultSpeed = speed;
                    fly.defaultSpeedWithoutBonus = speed;
                }

                if (!Mathx.Approximately(rotationSpeed, 0f))
                {
                    fly.rotationSpeed = rotationSpeed;
                }
            });

            if (closeCrossHair)
            {
                world.Q().For((ref PlayerShootingUIComp ui) =>
                {
                    ui.crosshairRectTransform?.SceneObject.SetActive(false);
                    ui.sideCrosshairRectTransform?.SceneObject.SetActive(false);
                });
            }
        }
        else
        {
            Log.Error($"[CustomPlaneFlyConfigurationMono] \"{SceneObject.Name}\" found no bound object in its scene; the plane keeps its own settings");
        }

        SceneObject.Destroy();
    }

    private static World? FindWorld()
    {
        var bound = new List<SceneObjectEntity>();
        Scenes.FindBehaviours(bound);
        foreach (var view in bound)
        {
            if (view.entity.world is { } world && view.entity.IsAlive())
            {
                return world;
            }
        }

        return null;
    }
}
