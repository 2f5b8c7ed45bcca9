/*
 * Lets a TutorialHandComp be authored in a scene, adding no behaviour.
 */
using Korin.EcsBridge;

namespace Korin.Tutorial;

public sealed class TutorialHandSerialized : SerializedComponent<TutorialHandComp>
{
}
