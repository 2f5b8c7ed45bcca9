namespace Korin.Core;

/// <summary>
/// A count-up timer embedded by value in components and systems. <see cref="Update(float)"/> reports completion
/// one call after the time reaches the duration; <see cref="UpdateLooped"/> reports on the reaching call and
/// keeps the remainder. Callers are written against exactly these two rules.
/// </summary>
[Serializable]
public struct Timer
{
    public float duration;
    public float timer;
    public bool firtCompleteFlag;

    public Timer(float duration)
    {
        this.duration = duration;
        timer = 0f;
        firtCompleteFlag = false;
    }

    /// <summary>1 when the duration is 0.</summary>
    public readonly float NormalizedTime => duration == 0f ? 1f : MathF.Min(timer / duration, 1f);

    /// <summary>A triangle 0 to 1 to 0 over the duration; 0 past it or for a duration of 0.</summary>
    public readonly float NormalizedTimePingPong
    {
        get
        {
            if (duration == 0f)
            {
                return 0f;
            }

            var n = timer / duration;
            if (n < 0.5f)
            {
                return 2f * n;
            }

            return n <= 1f ? 2f * (1f - n) : 0f;
        }
    }

    public readonly bool Done => timer >= duration;

    public readonly float TimePassed => timer;

    public readonly float TimeRemaining => duration - timer;

    /// <summary>True once the time had reached the duration before this call; otherwise counts, clamped to the duration.</summary>
    public bool Update(float deltaTime)
    {
        if (timer >= duration)
        {
            return true;
        }

        timer = MathF.Min(timer + deltaTime, duration);
        return false;
    }

    /// <summary>As <see cref="Update(float)"/>; <paramref name="isFirstComplete"/> is true on the first true call since construction or <see cref="Restart"/>.</summary>
    public bool Update(float deltaTime, out bool isFirstComplete)
    {
        if (Update(deltaTime))
        {
            isFirstComplete = !firtCompleteFlag;
            firtCompleteFlag = true;
            return true;
        }

        isFirstComplete = false;
        return false;
    }

    /// <summary>True on the call that reaches the duration; the time keeps what lies beyond the last full duration.</summary>
    public bool UpdateLooped(float deltaTime)
    {
        // A period of 0 would make the remainder 0/0 and stall the timer on NaN for good: it ticks every call.
        if (duration <= 0f)
        {
            timer = 0f;
            return true;
        }

        var t = timer + deltaTime;
        if (t < duration)
        {
            timer = t;
            return false;
        }

        var remainder = t - (duration * MathF.Floor(t / duration));

        // Rounding can leave a full period or a hair below zero; both mean the start of a period.
        timer = remainder >= duration || remainder < 0f ? 0f : remainder;
        return true;
    }

    public void Restart()
    {
        timer = 0f;
        firtCompleteFlag = false;
    }

    public void ForceComplete() => timer = duration;

    public override readonly string ToString() => timer.ToString() + "/" + duration.ToString();
}
