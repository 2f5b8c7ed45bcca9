using EmberWings.Engine;

namespace Game.Sound;

/// <summary>Plays one of its clips, chosen at random each time.</summary>
public sealed class RandomClipAudioSettingsMono : AudioSourceSettingsMono
{
    public AudioClip[] clips = [];

    public override void ApplySettings(AudioSource audioSource)
    {
        ArgumentNullException.ThrowIfNull(audioSource);
        if (clips.Length > 0)
        {
            audioSource.Clip = clips[Random.Index(clips.Length)];
        }
    }
}
