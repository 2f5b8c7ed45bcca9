namespace EmberWings.Engine;

/// <summary>An object carries at most one behaviour of a type marked with this; a second add is refused.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class OnePerObjectAttribute : Attribute;
