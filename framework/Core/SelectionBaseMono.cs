using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Marks the object an editor selects when one of its children is clicked; it does nothing at run time.</summary>
public sealed class SelectionBaseMono : Behaviour
{
}
