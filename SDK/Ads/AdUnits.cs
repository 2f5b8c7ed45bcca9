namespace SDK;

/// <summary>The ad units of one platform: interstitial, rewarded and banner.</summary>
internal sealed record AdUnits(string? Inter, string? Rewarded, string? Banner);
