using EmberWings.Engine;

namespace Game.Sound;

/// <summary>Plays at a random pitch between the two bounds, so repeated sounds do not all sound alike.</summary>
public sealed class RandomPitchAudioSettingsMono : AudioSourceSettingsMono
{
    public float minPitch = 0.9f;
    public float maxPitch = 1.1f;

    public override void ApplySettings(AudioSource audioSource)
    {
        ArgumentNullException.ThrowIfNull(audioSource);
        audioSource.Pitch = Random.Range(minPitch, maxPitch);
    }
}
