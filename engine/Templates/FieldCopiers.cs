using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>
/// Builds, once per type, a compiled method that copies every copied field of an object or struct: plain values
/// directly, everything holding references through <see cref="ValueCopier{T}"/>. No reflection runs per copy.
/// </summary>
internal static class FieldCopiers
{
    private static readonly MethodInfo containsReferences = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    /// <summary>Copies the fields declared from <paramref name="type"/> up to, not including, <paramref name="stopAt"/>.</summary>
    public static ObjectFieldCopy ForClass(Type type, Type stopAt)
    {
        var method = new DynamicMethod($"CopyFields_{type.Name}", typeof(void), [typeof(object), typeof(object), typeof(CopyContext)], typeof(FieldCopiers).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in CopiedFields(type, stopAt))
        {
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            EmitCopy(il, field.FieldType, OpCodes.Ldarg_2);
            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<ObjectFieldCopy>();
    }

    /// <summary>A struct copy starts from default, so its [NonSerialized] fields are not carried over either.</summary>
    public static ValueCopy<T> ForStruct<T>()
    {
        var type = typeof(T);
        var method = new DynamicMethod($"CopyStruct_{type.Name}", type, [type, typeof(CopyContext)], typeof(FieldCopiers).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var copy = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldloca, copy);
        il.Emit(OpCodes.Initobj, type);
        foreach (var field in CopiedFields(type, typeof(ValueType)))
        {
            il.Emit(OpCodes.Ldloca, copy);
            il.Emit(OpCodes.Ldarga_S, (byte)0);
            il.Emit(OpCodes.Ldfld, field);
            EmitCopy(il, field.FieldType, OpCodes.Ldarg_1);
            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ldloc, copy);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<ValueCopy<T>>();
    }

    /// <summary>Plain values hold no references (strings count as plain: they cannot change).</summary>
    public static bool IsPlain(Type type)
        => type == typeof(string) || type.IsPointer || type.IsFunctionPointer || !(bool)containsReferences.MakeGenericMethod(type).Invoke(null, null)!;

    private static void EmitCopy(ILGenerator il, Type fieldType, OpCode loadContext)
    {
        if (IsPlain(fieldType))
        {
            return;
        }

        il.Emit(loadContext);
        il.Emit(OpCodes.Call, typeof(ValueCopier<>).MakeGenericType(fieldType).GetMethod(nameof(ValueCopier<int>.Copy))!);
    }

    private static IEnumerable<FieldInfo> CopiedFields(Type type, Type stopAt)
    {
        for (var t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute), inherit: false) && !field.FieldType.IsByRefLike)
                {
                    yield return field;
                }
            }
        }
    }
}
