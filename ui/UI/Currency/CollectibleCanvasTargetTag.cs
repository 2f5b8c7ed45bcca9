using Korin.Ecs;

namespace Korin.UI;

/// <summary>Marks the interface spot collectibles fly to; nothing reads it yet.</summary>
public struct CollectibleCanvasTargetTag : IComponent;
