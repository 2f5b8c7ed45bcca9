namespace Korin;

internal static class AssemblyMarker;
