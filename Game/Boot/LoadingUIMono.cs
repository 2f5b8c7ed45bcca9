using EmberWings.Engine;

namespace Game.Boot;

/// <summary>The full-screen tint that covers a scene change.</summary>
public sealed class LoadingUIMono : Behaviour
{
    public Image? tint;
}
