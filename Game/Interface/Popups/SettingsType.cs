namespace Game.Interface.Popups;

/// <summary>What a settings button of the pause menu does; the values are saved in scenes.</summary>
public enum SettingsType
{
    Vibration = 0,
    Sound = 1,
    Music = 2,
    Policy = 3,
}
