using EmberWings.Engine;

namespace Korin.Save;

/// <summary>Finds object templates by their identifier.</summary>
public sealed class TemplateLookUpMono : Behaviour
{
    public TemplateDictionary templateDictionary = new();

    /// <summary>The template with the identifier; an unknown identifier fails.</summary>
    public Template GetTemplate(string templateId) => templateDictionary[templateId];

    public sealed class TemplateDictionary : SerializedDictionary<string, Template>;
}
