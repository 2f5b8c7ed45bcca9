namespace EmberWings.Engine;

/// <summary>
/// Answers whether a pointer is over an interface element, so game input can ignore presses the interface
/// takes. The interface widgets register one with <see cref="Input.PointerOverInterface"/>.
/// </summary>
public interface IPointerOverInterfaceProvider
{
    bool IsFingerOverInterface(int fingerId);

    bool IsMouseOverInterface();
}
