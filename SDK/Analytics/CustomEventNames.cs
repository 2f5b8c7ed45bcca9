namespace SDK;

/// <summary>The names of the game's own analytics events.</summary>
public static class CustomEventNames
{
    public const string BuyPlane = "buy_plane";
    public const string BuyGun = "buy_gun";
    public const string MergeStarted = "merge_started";
    public const string InstallInformation = "install_information";
}
