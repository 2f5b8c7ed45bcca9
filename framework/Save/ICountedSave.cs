namespace Korin.Save;

/// <summary>A record that counts its saves, so the newest of its files can be told without the clock.</summary>
internal interface ICountedSave
{
    long SaveCounter { get; set; }
}
