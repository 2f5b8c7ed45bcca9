using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>A perspective camera in engine axes.</summary>
/// <param name="Aspect">Width over height of the picture; 0 takes the shape of the whole render target.</param>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float VerticalFieldOfView, float Aspect = 0f);
