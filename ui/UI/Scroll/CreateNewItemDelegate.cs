using EmberWings.Engine;

namespace Korin.UI;

/// <summary>Makes the scene object of list item <paramref name="idx"/>.</summary>
public delegate SceneObject CreateNewItemDelegate(int idx);
