namespace Game.Platform;

/// <summary>The ticket the store hands out for one launch of its review dialog.</summary>
public sealed class PlayReviewInfo
{
    internal PlayReviewInfo()
    {
    }

    /// <summary>Set once the ticket has launched a dialog; a ticket serves once.</summary>
    public bool IsUsed { get; internal set; }
}
