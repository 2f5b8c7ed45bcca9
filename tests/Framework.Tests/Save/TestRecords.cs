/*
 * Defines the small records that the save tests load and write. SaveSettings gives each its file
 * name and number of slots, and the field initialisers double as the values kept when a file lacks
 * a key.
 */
using Korin.Save;

namespace Framework.Tests.Save;

public sealed class TestCell
{
    public string id = "";
    public int idx;
}

[SaveSettings("test_record", 3)]
public sealed class TestRecord : SerializedData<TestRecord>
{
    /// <summary>
    /// This constant, the static below, fixedValue and Computed must stay out of the saved JSON.
    /// </summary>
    public const int notSaved = 7;
    public static int alsoNotSaved = 8;

    public string name = "new";
    public int level = 1;
    public long money;
    public List<string> tags = ["first"];
    public TestCell cell = new();
    /// <summary>
    /// Saved like the other fields, so a file can set it to true and make OnAfterLoad throw.
    /// </summary>
    public bool failOnLoad;
    public readonly int fixedValue = 5;

    public int Computed => level * 2;

    public override void OnAfterLoad()
    {
        if (failOnLoad)
        {
            throw new InvalidOperationException("refused by OnAfterLoad");
        }
    }
}

/// <summary>A record with a base class of its own between it and the library's base.</summary>
public abstract class LayeredBase<T> : SerializedData<T>
    where T : LayeredBase<T>
{
    public int baseValue = 1;
}

[SaveSettings("layered", 1)]
public sealed class LayeredRecord : LayeredBase<LayeredRecord>
{
    public int ownValue = 2;
}

[SaveSettings("second_record", 2)]
public sealed class SecondRecord : SerializedData<SecondRecord>
{
    public int value;
}
