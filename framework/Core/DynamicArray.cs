using System.Collections;

namespace Korin.Core;

/// <summary>
/// A growable list that hands out references into its array, so value records are changed in place. A
/// reference is good until the next <see cref="Add()"/> that grows the array. Slots beyond the count keep
/// whatever they last held; the list never shrinks.
/// </summary>
public sealed class DynamicArray<T> : IList<T>
{
    public T[] items;
    public int numberOfItems;

    public DynamicArray(int initSize)
    {
        items = new T[initSize];
    }

    public int Count => numberOfItems;

    public bool IsReadOnly => false;

    /// <summary>Checked against the array length only, not against the count.</summary>
    public ref T this[int i] => ref items[i];

    T IList<T>.this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    /// <summary>A new last slot, not cleared: the caller writes it.</summary>
    public ref T Add()
    {
        if (numberOfItems >= items.Length)
        {
            // At least one slot, so a list made with capacity 0 grows too.
            Array.Resize(ref items, Math.Max(1, items.Length * 2));
        }

        return ref items[numberOfItems++];
    }

    public void Add(T item) => Add() = item;

    /// <summary>Later elements move down one slot, order kept; the vacated last slot is not cleared.</summary>
    public void RemoveAt(int index)
    {
        // Outside the live range the count would drop while nothing was removed.
        if ((uint)index >= (uint)numberOfItems)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Index {index} is outside the {numberOfItems} items.");
        }

        numberOfItems--;
        Array.Copy(items, index + 1, items, index, numberOfItems - index);
    }

    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)numberOfItems)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Index {index} is outside 0..{numberOfItems}.");
        }

        Add();
        Array.Copy(items, index, items, index + 1, numberOfItems - 1 - index);
        items[index] = item;
    }

    public int IndexOf(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < numberOfItems; i++)
        {
            if (comparer.Equals(items[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public bool Remove(T item)
    {
        var idx = IndexOf(item);
        if (idx < 0)
        {
            return false;
        }

        RemoveAt(idx);
        return true;
    }

    /// <summary>Count 0; the slots are not wiped.</summary>
    public void Clear() => numberOfItems = 0;

    public bool Contains(T item) => IndexOf(item) != -1;

    public void CopyTo(T[] array, int arrayIndex) => Array.Copy(items, 0, array, arrayIndex, numberOfItems);

    public DynamicArrayEnumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Format("DynamicArray[{0}]", numberOfItems);

    /// <summary>Walks up to the list's count at each step; changes during the walk are not detected.</summary>
    public struct DynamicArrayEnumerator : IEnumerator<T>
    {
        private int currentIndex;
        private DynamicArray<T>? dynamicArray;

        public DynamicArrayEnumerator(DynamicArray<T> dynamicArray)
        {
            currentIndex = -1;
            this.dynamicArray = dynamicArray;
        }

        public readonly T Current => dynamicArray!.items[currentIndex];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            currentIndex++;
            return currentIndex < dynamicArray!.numberOfItems;
        }

        public void Reset() => currentIndex = -1;

        public void Dispose()
        {
            currentIndex = -1;
            dynamicArray = null;
        }
    }
}
