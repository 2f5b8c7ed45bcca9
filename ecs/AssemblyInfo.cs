namespace Korin.Ecs;

internal static class AssemblyMarker;
