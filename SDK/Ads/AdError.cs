namespace SDK;

/// <summary>Why the ad-mediation SDK could not load or show an ad.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFillCode = 204;

    public static readonly AdError NoFill = new(NoFillCode, "No Fill");
}
