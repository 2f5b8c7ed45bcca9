using EmberWings.Engine;

namespace Korin.Save;

public static partial class SaveUtils
{
    /// <summary>Saves every live record at the moments a player's progress could otherwise be lost.</summary>
    public sealed class AutoSaveMono : Behaviour
    {
        public const string ObjectName = "[Korin] Auto Save";

        protected override void OnFocusLost() => SaveAll();

        protected override void OnPause() => SaveAll();

        protected override void OnQuit() => SaveAll();
    }
}
