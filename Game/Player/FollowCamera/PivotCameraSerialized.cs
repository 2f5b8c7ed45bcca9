using Korin.EcsBridge;

namespace Game.Player.FollowCamera;

/// <summary>Authors the rig; each rig gets a stack of its own.</summary>
public sealed class PivotCameraSerialized : SerializedComponent<PivotCameraComp>
{
    public override PivotCameraComp GetComponent()
    {
        var value = component;
        value.settingsStack = component.settingsStack is null ? [] : [.. component.settingsStack];
        return value;
    }
}
