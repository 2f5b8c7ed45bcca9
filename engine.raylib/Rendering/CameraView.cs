using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>A perspective camera in engine axes.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float VerticalFieldOfView);
