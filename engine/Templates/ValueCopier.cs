namespace EmberWings.Engine;

/// <summary>How a value of static type T is copied, decided once per type.</summary>
internal static class ValueCopier<T>
{
    public static readonly bool IsPlain = FieldCopiers.IsPlain(typeof(T));

    private static readonly ValueCopy<T>? structCopy = !IsPlain && typeof(T).IsValueType ? FieldCopiers.ForStruct<T>() : null;

    public static T Copy(T value, CopyContext context)
    {
        if (IsPlain)
        {
            return value;
        }

        if (structCopy is not null)
        {
            return structCopy(value, context);
        }

        return (T)context.MapReference(value)!;
    }
}
