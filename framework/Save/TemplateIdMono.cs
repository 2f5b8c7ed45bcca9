using EmberWings.Engine;

namespace Korin.Save;

/// <summary>Names the object template it sits on.</summary>
public sealed class TemplateIdMono : Behaviour
{
    public string id = "";
}
