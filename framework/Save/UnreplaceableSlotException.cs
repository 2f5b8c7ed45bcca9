namespace Korin.Save;

/// <summary>A save whose content was complete but could not take the place of its slot's file.</summary>
internal sealed class UnreplaceableSlotException : IOException
{
    public UnreplaceableSlotException(string path, Exception inner)
        : base($"\"{path}\" cannot be replaced ({inner.Message}); the next save goes to the next file", inner)
    {
    }
}
