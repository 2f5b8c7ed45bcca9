/*
 * Tests two small effects around the plane in a CombatWorld: the booster hint that fades out, and
 * the scaling of marked objects by distance. Both author components on scene objects, bind them to
 * entities and then step just the system under test.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Player;
using Game.Player.FollowCamera;
using Game.Tests.Support;
using Korin.Misc;

namespace Game.Tests.Player;

public sealed class BoosterHintAndScaleTests : IDisposable
{
    private readonly CombatWorld combat = new();

    public void Dispose() => combat.Dispose();

    [Fact]
    public void TheBoosterHintStaysFiveSecondsThenFadesAndGoes()
    {
        var hint = new SceneObject("hint").AddBehaviour<TextLabel>();
        hint.Color = Color.White;
        var button = CombatWorld.Place("booster", Vector3.Zero);
        CombatWorld.Author<SpeedBoosterButtonSerialized, SpeedBoosterButtonComp>(button, new SpeedBoosterButtonComp { hintText = hint });
        combat.Bind();
        // Starts the hint's routine; RoutineSystem then carries it forward frame by frame.
        combat.Systems.Get<PlayerMovementSystem>().OnStart();
        var routines = combat.Systems.Get<RoutineSystem>();

        Seconds(4.9f, routines.OnUpdate);
        Assert.Equal(1f, hint.Color.A);
        // About 5.25 s in total, so the hint is partly faded; the next step brings it to about
        // 5.65 s, when it must be inactive.
        Seconds(0.35f, routines.OnUpdate);
        Assert.InRange(hint.Color.A, 0.1f, 0.9f);
        Seconds(0.4f, routines.OnUpdate);
        Assert.False(hint.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Between 10 and 50 the scale runs evenly from 1 to 3: at 30 it is 1 + 2 * 20 / 40 = 2. Nearer
    /// or farther it stays at the limit.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(30f, 2f)]
    [InlineData(50f, 3f)]
    [InlineData(400f, 3f)]
    public void MarkedObjectsGrowWithTheirDistanceFromThePlane(float distance, float scale)
    {
        var plane = CombatWorld.Place("plane", Vector3.Zero);
        CombatWorld.Author<PlayerFlyConfigurationSerialized, PlayerFlyConfigurationComp>(plane, default);
        var marked = CombatWorld.Place("marked", new Vector3(0, 0, distance));
        CombatWorld.Author<DynamicScaleToPlayerSerialized, DynamicScaleToPlayerComp>(marked, new DynamicScaleToPlayerComp { minDistance = 10f, maxDistance = 50f, maxScaleMultiplier = 3f });
        combat.Bind();

        combat.Systems.Get<DynamicScaleSystem>().OnUpdate();

        Assert.Equal(scale, marked.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Runs whole frames until the time is covered, so it may overshoot by part of a frame.
    /// </summary>
    private void Seconds(float seconds, Action step)
    {
        for (var t = 0f; t < seconds; t += CombatWorld.Dt)
        {
            combat.Frame(step);
        }
    }
}
