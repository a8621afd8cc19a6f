namespace Grocer.Engine;

/// <summary>Which way a slider's fill grows as its value rises.</summary>
public enum SliderDirection
{
    /// <summary>From the left edge.</summary>
    LeftToRight,

    /// <summary>From the right edge.</summary>
    RightToLeft,

    /// <summary>From the bottom edge.</summary>
    BottomToTop,

    /// <summary>From the top edge.</summary>
    TopToBottom,
}
