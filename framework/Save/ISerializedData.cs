namespace Korin.Save;

/// <summary>What the save library needs of a record while writing it.</summary>
public interface ISerializedData
{
    string ApplicationVersionAtLastSave { set; }

    int CurrentFileIdx { get; set; }

    void OnBeforeSave();
}
