using EmberWings.Engine;

namespace Game.Effects;

/// <summary>Plays its source each time the object comes up, so a pooled sound plays at every reuse.</summary>
public sealed class SoundOnEnable : Behaviour
{
    protected override void OnEnabled() => SceneObject.GetBehaviour<AudioSource>()?.Play();
}
