using Korin.Ecs;

namespace Korin.UI;

/// <summary>Marks a world spot collectibles fly to; nothing reads it yet.</summary>
public struct CollectibleTargetTag : IComponent;
