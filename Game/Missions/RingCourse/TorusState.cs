namespace Game.Missions.RingCourse;

/// <summary>Where a ring's pass test stands.</summary>
public enum TorusState
{
    /// <summary>The player is inside the ring's sphere, having come in from behind.</summary>
    Stay = 0,

    /// <summary>Waiting for the player to come near.</summary>
    Exit = 1,
}
