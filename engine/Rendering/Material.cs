namespace EmberWings.Engine;

/// <summary>
/// A surface colour and named float properties that the renderer's shaders read (for example "_DissolveAmount").
/// Renderers share one material until one of them asks for its own <see cref="CreateInstance"/> copy.
/// </summary>
public sealed class Material
{
    private static readonly object idLock = new();
    private static readonly Dictionary<string, int> idsByName = new(StringComparer.Ordinal);
    private static readonly List<string> namesById = [];

    private readonly Dictionary<int, float> floats;

    /// <summary>
    /// How whole a dissolving surface is: 1 (the value when unset) whole, lower values more broken up, 0 gone.
    /// </summary>
    public const string DissolveAmountName = "_DissolveAmount";

    public static readonly int DissolveAmountId = PropertyToId(DissolveAmountName);

    public Material(string name, Color color)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Color = color;
        floats = [];
    }

    private Material(Material source)
    {
        Name = source.Name + " (Instance)";
        Color = source.Color;
        floats = new Dictionary<int, float>(source.floats);
        Source = source;
    }

    public string Name { get; }

    public Color Color { get; set; }

    /// <summary>The shared material this one was copied from, or null for a shared material.</summary>
    public Material? Source { get; }

    public bool IsInstance => Source is not null;

    /// <summary>The process-wide id of a property name; the same name always gives the same id.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (idLock)
        {
            if (!idsByName.TryGetValue(name, out var id))
            {
                id = namesById.Count;
                namesById.Add(name);
                idsByName.Add(name, id);
            }

            return id;
        }
    }

    /// <summary>The name behind an id from <see cref="PropertyToId"/>, so a backend can bind shader uniforms.</summary>
    public static string PropertyName(int id)
    {
        lock (idLock)
        {
            if ((uint)id >= (uint)namesById.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(id), id, "No property has this id.");
            }

            return namesById[id];
        }
    }

    /// <summary>A copy with its own colour and properties; changing it leaves this material alone.</summary>
    public Material CreateInstance() => new(this);

    public bool HasFloat(int id) => floats.ContainsKey(id);

    public bool HasFloat(string name) => HasFloat(PropertyToId(name));

    /// <summary>The property's value; when it was never set, its default: 1 for the dissolve amount, else 0.</summary>
    public float GetFloat(int id) => floats.TryGetValue(id, out var value) ? value : DefaultFloat(id);

    /// <summary>What a property reads before it is set.</summary>
    public static float DefaultFloat(int id) => id == DissolveAmountId ? 1f : 0f;

    public float GetFloat(string name) => GetFloat(PropertyToId(name));

    public void SetFloat(int id, float value)
    {
        if ((uint)id >= (uint)PropertyCount)
        {
            throw new ArgumentOutOfRangeException(nameof(id), id, "Property ids come from Material.PropertyToId.");
        }

        floats[id] = value;
    }

    public void SetFloat(string name, float value) => floats[PropertyToId(name)] = value;

    /// <summary>Every set property as (id, value), for a backend to upload; allocates nothing.</summary>
    public Dictionary<int, float>.Enumerator GetFloats() => floats.GetEnumerator();

    public override string ToString() => Name;

    private static int PropertyCount
    {
        get
        {
            lock (idLock)
            {
                return namesById.Count;
            }
        }
    }
}
