using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>A mouse button in one frame: held, and whether it went down or up since the last frame.</summary>
/// <param name="Position">Window point (y down) where the change happened, or where the mouse is.</param>
internal readonly record struct ButtonFrame(bool Down, bool Pressed, bool Released, Vector2 Position);
