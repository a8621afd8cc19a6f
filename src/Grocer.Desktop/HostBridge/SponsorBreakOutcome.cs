namespace Grocer.Desktop;

/// <summary>How a stand-in rewarded video ended.</summary>
internal enum SponsorBreakOutcome
{
    /// <summary>It ran to the end: the host reports success.</summary>
    Watched,

    /// <summary>The viewer closed it early: the host reports failure.</summary>
    Closed,
}
