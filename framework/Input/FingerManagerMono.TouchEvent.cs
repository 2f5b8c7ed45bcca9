using System.Numerics;

namespace Korin.Input;

public sealed partial class FingerManagerMono
{
    /// <summary>What happened to one finger this frame, before it is folded into its record.</summary>
    public struct TouchEvent
    {
        public bool downThisFrame;
        public bool upThisFrame;
        public bool onUI;
        public int fingerId;
        public Vector2 screenPosition;
    }
}
