using EmberWings.Engine;
using Game.Save;
using Korin.Save;

namespace Game.Sound;

/// <summary>
/// The player's sound and music switches put into effect: sound through the output's master switch, music
/// through the music player's volume. Applied at boot, at every scene start and on every toggle, so no scene
/// plays a sound the player switched off.
/// </summary>
public static class AudioSwitches
{
    public static void Apply()
    {
        var player = SaveUtils.Load<PlayerData>();
        AudioOutput.SoundOn = player.soundOn;
        MusicPlayerMono.Current?.SetMuted(!player.musicOn);
    }
}
