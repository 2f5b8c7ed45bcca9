namespace Engine.Tests.Support;

/// <summary>What happened, in order, as short "who.what" lines.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public void Add(string line) => Lines.Add(line);

    public string[] Matching(string suffix) => Lines.Where(l => l.EndsWith(suffix, StringComparison.Ordinal)).ToArray();

    public void Clear() => Lines.Clear();
}
