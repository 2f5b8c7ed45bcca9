namespace Game.Interface.Popups;

/// <summary>What an ad's callback reported, kept until the popup's next step acts on it.</summary>
public enum AdAnswer
{
    None,
    Watched,
    NotWatched,
    Closed,
}
