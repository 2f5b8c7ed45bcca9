using EmberWings.Engine;

namespace Game.Sound;

/// <summary>
/// A sound object: each time it is enabled (a pooled sound reused, a template copied) its presets are applied
/// in order and its source plays, so every reuse gets a fresh clip and pitch.
/// </summary>
public sealed class AudioSourceController : Behaviour
{
    public AudioSource? audioSource;
    public AudioSourceSettingsMono[] settings = [];

    /// <summary>Takes every preset on its own object, in their order there; an authoring aid.</summary>
    public void UpdateSettings()
    {
        var found = new List<AudioSourceSettingsMono>();
        SceneObject.GetBehaviours(found);
        settings = [.. found];
    }

    protected override void OnEnabled()
    {
        if (audioSource is null)
        {
            return;
        }

        foreach (var preset in settings)
        {
            preset?.ApplySettings(audioSource);
        }

        audioSource.Play();
    }
}
