using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>A camera in engine axes.</summary>
/// <param name="Aspect">Width over height of the picture; 0 takes the shape of the whole render target.</param>
/// <param name="OrthographicSize">Above 0 an orthographic view this many world units from its centre to its top edge.</param>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float VerticalFieldOfView, float Aspect = 0f, float OrthographicSize = 0f);
