namespace SDK;

/// <summary>One recorded call of an outside-service stand-in, with its arguments in order and its JSON line.</summary>
public sealed record ServiceCall(string Service, string Call, IReadOnlyList<KeyValuePair<string, object?>> Args, string Line)
{
    /// <summary>The value of the named argument; null when the call has none of that name.</summary>
    public object? Arg(string name)
    {
        foreach (var (key, value) in Args)
        {
            if (key == name)
            {
                return value;
            }
        }

        return null;
    }

    public override string ToString() => Line;
}
