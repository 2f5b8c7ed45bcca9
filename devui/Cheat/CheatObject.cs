using System.Reflection;
using EmberWings.Engine;

namespace Korin.Cheat;

/// <summary>One registered object with the members a developer may change, call or trigger.</summary>
public sealed class CheatObject(object trackedObject, FieldInfo[] trackedFields, Method[] trackedMethods, Trigger[] triggers)
{
    public readonly object trackedObject = trackedObject;
    public readonly FieldInfo[] trackedFields = trackedFields;
    public readonly Method[] trackedMethods = trackedMethods;
    public readonly Trigger[] triggers = triggers;

    /// <summary>The scene whose unloading ends the entry; none for objects that outlive every scene.</summary>
    internal Scene? Scene { get; init; }
}

/// <summary>A marked method with the values it is called with.</summary>
public sealed class Method(MethodInfo methodInfo, Key[] shortCut, ParameterInfo[] parameterInfos, object?[] parameterValues)
{
    public readonly MethodInfo methodInfo = methodInfo;
    public readonly Key[] shortCut = shortCut;
    public readonly ParameterInfo[] parameterInfos = parameterInfos;
    public readonly object?[] parameterValues = parameterValues;
}

/// <summary>A marked bool field; <see cref="sendTrigger"/> asks a developer tool to set it.</summary>
public sealed class Trigger(FieldInfo fieldInfo, Key[] shortCut)
{
    public readonly FieldInfo fieldInfo = fieldInfo;
    public readonly Key[] shortCut = shortCut;
    public bool sendTrigger;
}
