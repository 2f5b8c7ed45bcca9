namespace EmberWings.Engine;

internal delegate T ValueCopy<T>(T value, CopyContext context);

internal delegate void ObjectFieldCopy(object source, object target, CopyContext context);
