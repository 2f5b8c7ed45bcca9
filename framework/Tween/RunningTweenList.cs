namespace Korin.Tween;

/// <summary>Growable list of sequences changed in place through references into its array.</summary>
internal sealed class RunningTweenList
{
    public RunningTween[] items;
    public int numberOfItems;

    public RunningTweenList(int initSize) => items = new RunningTween[initSize];

    public int Count => numberOfItems;

    public ref RunningTween this[int i] => ref items[i];

    public ref RunningTween Add()
    {
        if (numberOfItems >= items.Length)
        {
            Array.Resize(ref items, Math.Max(1, items.Length * 2));
        }

        return ref items[numberOfItems++];
    }
}
