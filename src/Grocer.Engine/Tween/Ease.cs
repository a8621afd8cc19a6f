namespace Grocer.Engine;

/// <summary>The shape of a tween's progress over its duration (see <see cref="Easing.Evaluate"/>).</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Fast start, slowing to the end (the default).</summary>
    OutQuad,

    /// <summary>Slow start, speeding up.</summary>
    InQuad,

    /// <summary>Slow at both ends.</summary>
    InOutQuad,

    /// <summary>Very slow start, very fast end.</summary>
    InQuint,

    /// <summary>Very fast start, very slow end.</summary>
    OutQuint,

    /// <summary>Overshoots the end a little, then settles.</summary>
    OutBack,

    /// <summary>Pulls back below the start a little, then goes.</summary>
    InBack,

    /// <summary>Fast start, slow end (stronger than quad).</summary>
    OutQuart,

    /// <summary>Slow start, fast end (stronger than quad).</summary>
    InQuart,

    /// <summary>Gentle at both ends, along a sine.</summary>
    InOutSine,

    /// <summary>Gentle end, along a sine.</summary>
    OutSine,

    /// <summary>Gentle start, along a sine.</summary>
    InSine,

    /// <summary>Fast start, slow end (between quad and quart).</summary>
    OutCubic,

    /// <summary>Slow start, fast end (between quad and quart).</summary>
    InCubic,
}
