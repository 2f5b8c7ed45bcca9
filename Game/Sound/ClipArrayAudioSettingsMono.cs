using EmberWings.Engine;

namespace Game.Sound;

/// <summary>Plays one of its clips, chosen at random each time; <see cref="clipIdx"/> is authored but chooses nothing.</summary>
public sealed class ClipArrayAudioSettingsMono : AudioSourceSettingsMono
{
    public AudioClip[] clips = [];
    public int clipIdx;

    public override void ApplySettings(AudioSource audioSource)
    {
        ArgumentNullException.ThrowIfNull(audioSource);
        if (clips.Length > 0)
        {
            audioSource.Clip = clips[Random.Index(clips.Length)];
        }
    }
}
