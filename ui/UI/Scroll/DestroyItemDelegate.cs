using EmberWings.Engine;

namespace Korin.UI;

/// <summary>Disposes of the scene object of list item <paramref name="idx"/> when it leaves the list.</summary>
public delegate void DestroyItemDelegate(SceneObject item, int idx);
