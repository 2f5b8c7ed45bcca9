using System.Numerics;
using Korin.Ecs;
using EmberWings.Engine;

namespace Korin.Input;

/// <summary>An on-screen joystick: its rectangles, how its base behaves, and its output.</summary>
[Serializable]
public struct JoyStickComp : IComponent
{
    /// <summary>The area in which a dynamic joystick may appear.</summary>
    public RectTransform? knobContainerContainer;

    /// <summary>The base; its width is the joystick's diameter.</summary>
    public RectTransform? knobContainer;

    /// <summary>The movable knob, a child of the base.</summary>
    public RectTransform? knob;

    public JoystickInput input;
    public JoystickType joystickType;
    public bool fingerAssigned;
    public int assignedFingerId;
    public Vector2 knobContainerRestLocalPosition;

    /// <summary>The interface is drawn over the screen without a camera; otherwise conversions go through the main camera.</summary>
    public bool screenSpaceOverlay;
}
