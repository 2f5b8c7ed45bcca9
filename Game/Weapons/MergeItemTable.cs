using EmberWings.Engine;

namespace Game.Weapons;

/// <summary>Every merge item's template by its id; mission scenes use it to mount the saved equipment.</summary>
public sealed class MergeItemTable : Behaviour
{
    public Template[] mergeItems = [];

    [NonSerialized]
    public Dictionary<string, Template> table = new(StringComparer.Ordinal);

    /// <summary>Builds the table from the templates in order; a second template of an id is logged and left out.</summary>
    public void Setup()
    {
        table = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var template in mergeItems)
        {
            var id = template.Root.GetBehaviour<MergeItemSerialized>()?.component.id;
            if (string.IsNullOrEmpty(id))
            {
                Log.Error($"[MergeItemTable] Template \"{template.Name}\" has no item id; it is left out");
                continue;
            }

            if (!table.TryAdd(id, template))
            {
                // Saved boards name items by id: the first template keeps it, so what was saved loads as it was.
                Log.Error($"[MergeItemTable] Template \"{template.Name}\" repeats the id \"{id}\"; it is left out");
            }
        }
    }

    /// <summary>The template of the id, or null when the table lacks it.</summary>
    public Template? GetTemplate(string? id) => id is not null && table.TryGetValue(id, out var template) ? template : null;
}
