namespace SDK;

/// <summary>What the ad-mediation SDK tells about one ad: who served it, where, and what it paid (US dollars).</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string Placement, string AdFormat, double Revenue);
