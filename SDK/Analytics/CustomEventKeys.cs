using Korin.Services;

namespace SDK;

/// <summary>The game's own parameter keys of analytics events and ad requests.</summary>
public static class CustomEventKeys
{
    public static readonly ParameterMapKey<string> PlaneId = new("plane_id");
    public static readonly ParameterMapKey<string> AdSource = new("ad_source");
    public static readonly ParameterMapKey<long> Money = new("money");
    public static readonly ParameterMapKey<InstallReferrerRecord> InstallReferrerData = new("install_referrer_data");
}
