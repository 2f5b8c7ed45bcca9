namespace SDK;

/// <summary>What the ad-mediation SDK reports once it is initialised and the consent flow is done.</summary>
public sealed record SdkConfiguration(ConsentFlowUserGeography ConsentFlowUserGeography);
