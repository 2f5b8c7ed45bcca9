namespace EmberWings.Engine;

/// <summary>One recorded start of playback: what played, how, and when on the mixer's output clock.</summary>
public readonly record struct AudioPlayEvent(string ClipName, float Volume, float Pitch, bool Loop, double Time);
