namespace EmberWings.Engine;

/// <summary>
/// What reading a file of the data folder gave: its content, or the problem that kept it from being read.
/// Both are null when there is no file.
/// </summary>
public readonly record struct DataFileRead(byte[]? Content, string? Problem)
{
    public bool Missing => Content is null && Problem is null;
}
