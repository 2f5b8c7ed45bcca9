namespace SDK;

/// <summary>Where the consent flow placed the user, as far as consent rules go.</summary>
public enum ConsentFlowUserGeography
{
    Unknown,
    Gdpr,
    Other,
}
