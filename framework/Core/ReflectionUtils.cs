using System.Reflection;

namespace Korin.Core;

public static class ReflectionUtils
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The value of a field, else a property, of that name, of any visibility, instance or static, declared on
    /// the type or a base type; null when there is none.
    /// </summary>
    public static object? KorGet(Type type, object? instance, string fieldOrPropertyName)
    {
        ArgumentNullException.ThrowIfNull(type);
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(fieldOrPropertyName, Declared) is { } field)
            {
                return field.GetValue(field.IsStatic ? null : instance);
            }
        }

        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetProperty(fieldOrPropertyName, Declared) is { } property && property.GetMethod is { } getter)
            {
                return property.GetValue(getter.IsStatic ? null : instance);
            }
        }

        return null;
    }
}
