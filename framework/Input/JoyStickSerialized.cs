using System.Numerics;
using Korin.EcsBridge;

namespace Korin.Input;

/// <summary>Authors a joystick; the base's place in the scene becomes its rest position.</summary>
public sealed class JoyStickSerialized : SerializedComponent<JoyStickComp>
{
    public bool screenSpaceOverlay = true;

    public override JoyStickComp GetComponent()
    {
        component.screenSpaceOverlay = screenSpaceOverlay;
        if (component.knobContainer is { } knobBase)
        {
            var rest = knobBase.Transform.LocalPosition;
            component.knobContainerRestLocalPosition = new Vector2(rest.X, rest.Y);

            // A dynamic base appears only where a touch begins; a fixed one is left as the scene placed it.
            if (component.joystickType is not (JoystickType.Static or JoystickType.DynamicAndStaticWhenNotUsed))
            {
                knobBase.SceneObject.SetActive(false);
            }
        }

        return component;
    }
}
