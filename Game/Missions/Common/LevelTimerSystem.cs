using System.Globalization;
using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Missions.Common;

/// <summary>
/// Counts a timed mission down on screen and, once the time is up, marks every objective as failed, which
/// fails the level in the next gameplay block. The last ten seconds pulse and redden.
/// </summary>
public sealed class LevelTimerSystem : SystemBase
{
    private const float PulseSeconds = 10f;

    // Every "mm:ss" the display can show, made once: a countdown must not make a string a second.
    private static readonly Lazy<string[]> texts = new(MakeTexts);

    private readonly Filter.IteratorWithEntity<LevelTimerComp> step;

    public LevelTimerSystem() => step = Step;

    /// <summary>The display of <paramref name="seconds"/> left: rounded to the millisecond, minutes and seconds only.</summary>
    public static string Format(float seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(Math.Max(0.0, seconds) * 1000.0));
        return texts.Value[(span.Minutes * 60) + span.Seconds];
    }

    public void OnUpdate() => Q().For(step);

    private void Step(Entity entity, ref LevelTimerComp levelTimer)
    {
        var remaining = levelTimer.timer.TimeRemaining;
        if (levelTimer.timerText is { } text)
        {
            var shown = Format(remaining);
            if (!ReferenceEquals(text.Text, shown))
            {
                text.Text = shown;
            }
        }

        // Done reports one call late: the call that reaches the limit still shows 00:00 without ending the level.
        if (levelTimer.timer.Update(Time.DeltaTime))
        {
            var map = GetInjection<LevelState>()!.levelObjectiveProgresses;
            for (var i = 0; i < map.Count; i++)
            {
                map.GetAt(i).Value.criticalFail = true;
            }

            entity.Destroy();
        }

        if (remaining < PulseSeconds)
        {
            levelTimer.animationTimer.UpdateLooped(Time.DeltaTime);
            var p = Math.Clamp(levelTimer.animationTimer.NormalizedTimePingPong, 0f, 1f);
            if (levelTimer.timerContainer is { } container)
            {
                container.LocalScale = new Vector3(1f + (0.2f * p));
            }

            if (levelTimer.timerText is { } label)
            {
                var q = Math.Clamp(0.75f * p, 0f, 1f);
                label.Color = new Color(1f, 1f - q, 1f - q, 1f);
            }
        }
    }

    private static string[] MakeTexts()
    {
        var all = new string[60 * 60];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", i / 60, i % 60);
        }

        return all;
    }
}
