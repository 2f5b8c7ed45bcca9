/*
 * Shape of the method FieldCopiers.ForClass compiles: it fills an existing target in place.
 */
namespace EmberWings.Engine;

internal delegate void ObjectFieldCopy(object source, object target, CopyContext context);
