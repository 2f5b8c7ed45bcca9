using EmberWings.Engine;

namespace Game.Boot;

/// <summary>The loading overlay's spinner: turns at 30 degrees a second about the screen's axis.</summary>
public sealed class LoadingCircleEffectMono : Behaviour
{
    public const float DegreesPerSecond = 30f;

    protected override void OnUpdate() =>
        Transform.LocalRotation = Rotations.Euler(0f, 0f, DegreesPerSecond * Time.DeltaTime) * Transform.LocalRotation;
}
