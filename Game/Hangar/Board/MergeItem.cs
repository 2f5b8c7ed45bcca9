using EmberWings.Engine;

namespace Game.Hangar.Board;

/// <summary>One item a random purchase can yield.</summary>
[Serializable]
public struct MergeItem
{
    public Template? template;

    public MergeItem(Template template) => this.template = template;
}
