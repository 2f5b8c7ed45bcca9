namespace EmberWings.Engine;

internal static class AssemblyMarker;
