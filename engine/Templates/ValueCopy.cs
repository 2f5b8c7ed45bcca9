/*
 * Returns a new struct, unlike ObjectFieldCopy, which fills a target.
 */
namespace EmberWings.Engine;

internal delegate T ValueCopy<T>(T value, CopyContext context);
