namespace Korin.Tutorial;

/// <summary>Whether the press of this frame counts as the tap the guide waits for.</summary>
public delegate bool TapTutorialCondition();
