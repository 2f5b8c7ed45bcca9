/*
 * Grades an impact for IHaptics.Play; DesktopHaptics only logs the grade.
 */
namespace EmberWings.Engine;

public enum HapticImpact
{
    Light,
    Medium,
    Heavy,
}
