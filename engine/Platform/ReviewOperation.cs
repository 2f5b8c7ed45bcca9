namespace EmberWings.Engine;

/// <summary>One asynchronous step of the store's review flow; poll <see cref="IsDone"/> once a frame.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    /// <summary>0 when the step succeeded; meaningful once done.</summary>
    public int ErrorCode { get; private set; }

    /// <summary>Finishes the step; a second call changes nothing.</summary>
    public void Complete(int errorCode)
    {
        if (IsDone)
        {
            return;
        }

        ErrorCode = errorCode;
        IsDone = true;
    }
}
