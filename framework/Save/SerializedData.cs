namespace Korin.Save;

/// <summary>
/// Base of every save record; T is the record class itself. Its two fields are written ahead of the
/// record's own, so every save file starts with them.
/// </summary>
public abstract class SerializedData<T> : ISerializedData, ICountedSave
    where T : SerializedData<T>
{
    /// <summary>The application's version at the last save; kept for people reading the file, never read back.</summary>
    public string applicationVersionAtLastSave = "";

    /// <summary>The rotation slot the record was last written to.</summary>
    public int currentFileIdx;

    /// <summary>
    /// How many saves the record has been through, one more with each; the file with the highest count is the
    /// newest, whatever the clock said when it was written. 0 in a new record and in files from before the count.
    /// </summary>
    public long saveCounter;

    string ISerializedData.ApplicationVersionAtLastSave
    {
        set => applicationVersionAtLastSave = value;
    }

    int ISerializedData.CurrentFileIdx
    {
        get => currentFileIdx;
        set => currentFileIdx = value;
    }

    long ICountedSave.SaveCounter
    {
        get => saveCounter;
        set => saveCounter = value;
    }

    /// <summary>Called just before the record is written, after its version and slot were set.</summary>
    public virtual void OnBeforeSave()
    {
    }

    /// <summary>Called after the record was read from a file; throwing makes that file count as corrupted.</summary>
    public virtual void OnAfterLoad()
    {
    }
}
