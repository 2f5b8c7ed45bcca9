namespace Game.Missions.RingCourse;

/// <summary>Which way a rolling ring turns the plane.</summary>
public enum RotateDirection
{
    Right = 0,
    Left = 1,
    UpDown = 2,
}
