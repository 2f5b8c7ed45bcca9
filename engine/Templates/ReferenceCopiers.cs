/*
 * Turns a runtime type into a delegate that copies one object, or into null, which makes
 * CopyContext.MapReference hand back the original. For looks the type up and Build chooses the
 * copier on a miss. Array and list elements go through ValueCopier, record fields through
 * FieldCopiers, and both can lead back here for nested objects. The context passed along ties
 * these calls into one copy.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>
/// How a referenced object is copied, decided once per runtime type: arrays, lists and [Serializable] records
/// of game code are authored values and copied deeply; anything else (templates, settings objects, meshes,
/// clips, delegates, library types) is an asset or service and shared. Null means shared.
/// </summary>
internal static class ReferenceCopiers
{
    private static readonly ConcurrentDictionary<Type, Func<object, CopyContext, object>?> cache = new();

    /// <summary>
    /// A null result is cached too, so a shared type is examined no further on later lookups.
    /// Threads racing on a new type may both run Build, but one result is kept.
    /// </summary>
    public static Func<object, CopyContext, object>? For(Type type) => cache.GetOrAdd(type, Build);

    private static Func<object, CopyContext, object>? Build(Type type)
    {
        if (type.IsSZArray)
        {
            return Generic(nameof(CopyArray), type.GetElementType()!);
        }

        if (type.IsArray)
        {
            return static (source, context) =>
            {
                var copy = ((Array)source).Clone();
                context.Remember(source, copy);
                return copy;
            };
        }

        // Matches List<T> itself only; a class derived from it falls through to the record test.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return Generic(nameof(CopyList), type.GetGenericArguments()[0]);
        }

        return IsAuthoredRecord(type) ? RecordCopier(type) : null;
    }

    /// <summary>
    /// The attribute is not inherited, so a derived class must carry its own. Library types such as
    /// Dictionary carry it as well, hence the assembly and namespace tests that keep them shared.
    /// </summary>
    private static bool IsAuthoredRecord(Type type)
        => type.IsClass
            && type.IsDefined(typeof(SerializableAttribute), inherit: false)
            && !typeof(Delegate).IsAssignableFrom(type)
            && type.Assembly != typeof(object).Assembly
            && !(type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false);

    private static Func<object, CopyContext, object> RecordCopier(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Running the constructor gives [NonSerialized] fields their initial values, as the field
        // copy skips them. Without a parameterless one the object starts zeroed and no initialiser
        // runs.
        var create = constructor is null
            ? () => RuntimeHelpers.GetUninitializedObject(type)
            : Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(constructor), typeof(object))).Compile();
        var fields = FieldCopiers.ForClass(type, typeof(object));
        return (source, context) =>
        {
            var copy = create();
            // Must precede the field copy: a record whose field points back to itself then finds
            // this copy instead of recursing without end.
            context.Remember(source, copy);
            fields(source, copy, context);
            return copy;
        };
    }

    /// <summary>
    /// Binds a private static generic method by name; returning T[] or List&lt;T&gt; as object
    /// works because both are reference types.
    /// </summary>
    private static Func<object, CopyContext, object> Generic(string method, Type element)
        => typeof(ReferenceCopiers).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(element)
            .CreateDelegate<Func<object, CopyContext, object>>();

    private static T[] CopyArray<T>(object source, CopyContext context)
    {
        var original = (T[])source;
        var copy = new T[original.Length];
        context.Remember(source, copy);
        if (ValueCopier<T>.IsPlain)
        {
            Array.Copy(original, copy, original.Length);
        }
        else
        {
            for (var i = 0; i < original.Length; i++)
            {
                copy[i] = ValueCopier<T>.Copy(original[i], context);
            }
        }

        return copy;
    }

    private static List<T> CopyList<T>(object source, CopyContext context)
    {
        var original = (List<T>)source;
        var copy = new List<T>(original.Count);
        context.Remember(source, copy);
        for (var i = 0; i < original.Count; i++)
        {
            copy.Add(ValueCopier<T>.Copy(original[i], context));
        }

        return copy;
    }
}
