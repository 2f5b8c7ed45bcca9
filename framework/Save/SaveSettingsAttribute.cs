namespace Korin.Save;

/// <summary>Marks a save record: its folder and file stem, and how many files its saves rotate through.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SaveSettingsAttribute : Attribute
{
    public readonly string fileName;
    public readonly int backupNumber;

    public SaveSettingsAttribute(string fileName, int backupNumber)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        ArgumentOutOfRangeException.ThrowIfLessThan(backupNumber, 1);
        this.fileName = fileName;
        this.backupNumber = backupNumber;
    }
}
