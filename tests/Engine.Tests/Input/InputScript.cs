using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Input;

/// <summary>
/// Raw frames written as text: frames split by "|", touches by spaces as "id:x,y"; a frame starting with "!"
/// reports the touches as interrupted. Results are written back as "id:Phase" in reported order.
/// </summary>
internal static class InputScript
{
    public static RawInputFrame Frame(string text)
    {
        var frame = new RawInputFrame { TouchSupported = true, ScreenWidth = 800, ScreenHeight = 600 };
        text = text.Trim();
        if (text.StartsWith('!'))
        {
            frame.TouchesInterrupted = true;
            text = text[1..];
        }

        foreach (var touch in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = touch.Split(':', ',');
            frame.AddTouch(int.Parse(parts[0]), new Vector2(float.Parse(parts[1]), float.Parse(parts[2])));
        }

        return frame;
    }

    public static string Reported(InputState state)
    {
        var phases = new List<string>();
        for (var i = 0; i < state.TouchCount; i++)
        {
            var touch = state.GetTouch(i);
            phases.Add($"{touch.FingerId}:{touch.Phase}");
        }

        return string.Join(' ', phases);
    }
}
