/*
 * Shadow modes for DirectionalLight, which starts at Hard rather than the zero value None.
 */
namespace EmberWings.Engine;

public enum LightShadows
{
    None,
    Hard,
    Soft,
}
