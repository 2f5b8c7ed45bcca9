using System.Numerics;

namespace Game.Hangar;

/// <summary>Where the hangar's pieces stand in the world; the scene, its tests and its screenshots share these.</summary>
public static class HangarLayout
{
    public const int Columns = 4;
    public const int Rows = 3;
    public const float Spacing = 1.2f;
    public const float PadSize = 1.06f;

    /// <summary>The middle of the first (top-left, far) merge cell; the rows come toward the camera.</summary>
    public static readonly Vector3 BoardOrigin = new(-((Columns - 1) * Spacing) / 2f, 0f, 0.6f);

    public static readonly Vector3 EquipRowCentre = new(0f, 0f, 2.3f);
    public const float EquipSpacing = 1.55f;

    public static readonly Vector3 SellArea = new(0f, 0f, -2.95f);
    public static readonly Vector3 SellAreaSize = new(3.4f, 0.08f, 0.85f);

    public static readonly Vector3 PlaneStand = new(0f, 1.0f, 5.0f);

    /// <summary>The plane stands turned a little, so it reads as a plane from the camera above and behind it.</summary>
    public const float PlaneYaw = 28f;

    /// <summary>The strip along the bottom of the screen that a banner ad may cover, in interface units.</summary>
    public const float BannerReserve = 100f;

    public static readonly Vector3 CameraPosition = new(0f, 11.6f, -8.2f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, 0.15f);
    public const float FieldOfView = 46f;

    public static Vector3 MergeCell(int i) => BoardOrigin + new Vector3((i % Columns) * Spacing, 0f, -(i / Columns) * Spacing);

    /// <summary>Equipment cell 0 under the left wing, 1 under the right, 2 (the first gun's) in the middle.</summary>
    public static Vector3 EquipCell(int i) => EquipRowCentre + new Vector3(i switch { 0 => -EquipSpacing, 1 => EquipSpacing, _ => 0f }, 0f, 0f);
}
