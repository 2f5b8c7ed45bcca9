namespace SDK;

/// <summary>
/// How the local ad SDK behaves: its delays, the countdown of its full-window ad, and the outcomes a test can
/// script (no fill, failed loads, a failed display, an SDK that never answers a show, a consent error).
/// </summary>
public sealed class LocalAdScript
{
    /// <summary>Real seconds from <c>Initialize</c> to the initialised event.</summary>
    public float InitializationDelaySeconds { get; set; } = 0.5f;

    /// <summary>Real seconds from a load to its answer.</summary>
    public float LoadDelaySeconds { get; set; } = 0.5f;

    /// <summary>Real seconds a full-window ad counts down; a rewarded ad closed before then grants no reward.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    public float BannerRefreshSeconds { get; set; } = 30f;

    /// <summary>What each shown ad and each banner impression pays, in US dollars.</summary>
    public double RevenuePerImpression { get; set; } = 0.0025;

    public string NetworkName { get; set; } = "Local Network";

    public ConsentFlowUserGeography Geography { get; set; } = ConsentFlowUserGeography.Other;

    public bool InterstitialFill { get; set; } = true;

    public bool RewardedFill { get; set; } = true;

    /// <summary>How many of the coming interstitial loads fail before one succeeds.</summary>
    public int InterstitialLoadFailures { get; set; }

    /// <summary>How many of the coming rewarded loads fail before one succeeds.</summary>
    public int RewardedLoadFailures { get; set; }

    /// <summary>Every show fails to display.</summary>
    public bool FailDisplay { get; set; }

    /// <summary>Every show is swallowed: nothing is drawn and no event ever comes.</summary>
    public bool NeverAnswer { get; set; }

    /// <summary>The error the consent flow ends with; null for none.</summary>
    public string? ConsentError { get; set; }
}
